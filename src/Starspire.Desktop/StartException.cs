namespace Starspire.Desktop;

/// <summary>The game can't start, for a reason that the message tells the player in one line.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Runs a program, and turns what its user can put right into one line and an exit code.</summary>
    /// <param name="systemLanguage">The language to speak when the player's choice can't be read.</param>
    /// <param name="show">Shows a file that the player has to put right, for a start that has no terminal to read.</param>
    public static int Guard(Func<int> program, Func<string>? systemLanguage = null, Action<string>? show = null)
    {
        try
        {
            return program();
        }
        catch (FileRefusedException fault)
        {
            var told = Told(fault, systemLanguage?.Invoke() ?? "");
            Console.Error.WriteLine(told.ReplaceLineEndings(" "));
            show?.Invoke(told);
            return 1;
        }
        catch (Exception fault) when (fault is StartException or ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(fault.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    /// <summary>In the language the player chose, when the preferences were read before the refusal.</summary>
    public static string Told(FileRefusedException fault, string systemLanguage)
    {
        const string key = "Base_Start_FileRefused";
        if (!Localization.Exists(key))
            GlobalOption.LoadCSV();
        Localization.Language = GlobalOption.Chosen(systemLanguage).ToString();
        return Localization.Format(key, fault.Path);
    }
}
