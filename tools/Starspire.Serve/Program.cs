using System.CommandLine;
using Starspire.Backend;
using Starspire.Engine;

namespace Starspire.Serve;

static class Program
{
    static Task<int> Main(string[] arguments)
    {
        var data = new Option<string>("--data") { Description = "The folder of the database", HelpName = "DIR", Required = true };
        var urls = new Option<string>("--urls") { Description = "Where to listen", HelpName = "URL", DefaultValueFactory = _ => "http://127.0.0.1:5080" };
        var title = new Option<string>("--title") { Description = "The title configuration, in place of the shipped one", HelpName = "FILE" };
        var command = new RootCommand("Hosts Starspire's backend for many players") { data, urls, title };
        command.SetAction((parsed, _) => Serve(parsed.GetRequiredValue(data), parsed.GetRequiredValue(urls), parsed.GetValue(title)));
        return command.Parse(arguments).InvokeAsync(new() { ProcessTerminationTimeout = null });
    }

    static async Task<int> Serve(string folder, string urls, string? titleFile)
    {
        try
        {
            await using var server = await BackendServer.Start(BackendOptions.Shipped(Content.Root, folder, titleFile), urls);
            foreach (var address in server.Addresses)
                Console.WriteLine($"Listening on {address.GetLeftPart(UriPartial.Authority)}");
            await server.Stopped();
            return 0;
        }
        catch (BackendSetupException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
