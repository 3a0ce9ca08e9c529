/*
 * Parses the command line and runs the backend server until it stops. Main hands the option values
 * to Serve, which gets the certificate, claims the data folder and starts the server, in that
 * order. Setup faults that Serve expects end as a message on standard error and exit code 1, a
 * normal stop as 0.
 */
using System.CommandLine;
using System.Security.Cryptography.X509Certificates;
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
        var certificate = new Option<string>("--certificate") { Description = "The certificate of the https addresses, as PEM", HelpName = "FILE" };
        var key = new Option<string>("--key") { Description = "The certificate's private key, as PEM", HelpName = "FILE" };
        var command = new RootCommand("Hosts Starspire's backend for many players") { data, urls, title, certificate, key };
        command.SetAction((parsed, _) => Serve(parsed.GetRequiredValue(data), parsed.GetRequiredValue(urls), parsed.GetValue(title),
            parsed.GetValue(certificate), parsed.GetValue(key)));
        // Null turns off the library's own handling of Ctrl+C and SIGTERM, which would otherwise
        // cancel the command and force an exit after a timeout.
        return command.Parse(arguments).InvokeAsync(new() { ProcessTerminationTimeout = null });
    }

    static async Task<int> Serve(string folder, string urls, string? titleFile, string? certificateFile, string? keyFile)
    {
        try
        {
            // Comes before the claim, so a bad mix of options is refused with the folder
            // untouched. Being declared first, the certificate is also disposed last, after the
            // server that uses it.
            using var certificate = LoadCertificate(urls, certificateFile, keyFile);
            PrivateFolder.Claim(folder);
            await using var server = await BackendServer.Start(BackendOptions.Shipped(Content.Root, folder, titleFile), urls, certificate);
            foreach (var address in server.Addresses)
                Console.WriteLine($"Listening on {address.GetLeftPart(UriPartial.Authority)}");
            await server.Stopped();
            return 0;
        }
        catch (Exception fault) when (fault is BackendSetupException or FileRefusedException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>
    /// Null means plain http. A full pair is loaded whatever the addresses are, and half a pair is
    /// refused even without https.
    /// </summary>
    static X509Certificate2? LoadCertificate(string urls, string? certificateFile, string? keyFile)
    {
        if (certificateFile != null && keyFile != null)
            return ServerCertificate.Load(certificateFile, keyFile);
        if (certificateFile != null || keyFile != null)
            throw new BackendSetupException("--certificate and --key go together: the one is no use without the other.");
        // Looks through the whole text, so one https address among several http ones is enough to
        // require the pair.
        if (urls.Contains("https:", StringComparison.OrdinalIgnoreCase))
            throw new BackendSetupException($"{urls} needs --certificate FILE and --key FILE to serve https.");
        return null;
    }
}
