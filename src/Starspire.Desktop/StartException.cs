namespace Starspire.Desktop;

/// <summary>The game can't start, for a reason that the message tells the player in one line.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Runs a program, and turns what its user can put right into one line and an exit code.</summary>
    public static int Guard(Func<int> program)
    {
        try
        {
            return program();
        }
        catch (Exception fault) when (fault is StartException or ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(fault.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
