/*
 * Runs one script against a newly started game and turns the outcome into an exit code. The script
 * is read whole before the game starts, from standard input when the file is "-", and a
 * DriveException ends the run with 1.
 */
namespace Starspire.Drive;

static class Program
{
    static int Main(string[] arguments) => StartException.Guard(() =>
    {
        if (DriveOptions.Parse(arguments) is not var (options, file))
            return 0;
        var script = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);

        // Standard output is the script's alone.
        var output = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            using var game = new DrivenGame(options);
            game.Start();
            new ScriptPlayer(game, output).Play(script);
            game.Quit();
            return 0;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    });
}
