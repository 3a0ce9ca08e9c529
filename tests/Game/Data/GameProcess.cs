using System.Collections.Concurrent;
using System.Diagnostics;

namespace Starspire.Tests;

/// <summary>The driver in a process of its own, playing a script from its standard input.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly BlockingCollection<string> printed = [];
    readonly StringWriter errors = new();

    /// <param name="fileBlocks">Limits every file that the process writes to so many blocks of 512 bytes, as a full disk would.</param>
    /// <param name="umask">The permissions that the process's new files lack unless it says otherwise, as the shell's umask.</param>
    public GameProcess(string folder, string script, string? save = null, int? fileBlocks = null, string? umask = null)
    {
        var here = Path.GetDirectoryName(typeof(GameProcess).Assembly.Location)!;
        var driver = Path.Combine(here.Replace("Starspire.Tests", "Starspire.Drive"), "Starspire.Drive.dll");
        string[] options = save == null ? [] : ["--save", save];
        string[] command = ["dotnet", driver, "--data", folder, .. options, "-"];
        // Past the limit a write fails, once the signal that would end the process is ignored. The runtime's
        // double mapping of code would count against the limit too.
        var shell = (fileBlocks is { } blocks ? $"trap '' XFSZ; ulimit -f {blocks}; " : "") + (umask == null ? "" : $"umask {umask}; ");
        var start = shell != ""
            ? new ProcessStartInfo("sh", ["-c", shell + "exec \"$@\"", "sh", .. command])
            : new ProcessStartInfo(command[0], command[1..]);
        if (fileBlocks != null)
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data != null)
                printed.Add(line.Data);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.WriteLine(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _ = Task.Run(() =>
        {
            try
            {
                process.StandardInput.Write(script);
                process.StandardInput.Close();
            }
            catch (IOException)
            {
                // It was killed before it read the whole script.
            }
        });
    }

    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>The greatest number that a line printed so far holds.</summary>
    public int LastNumber { get; private set; }

    /// <summary>The next line it prints.</summary>
    public string Next()
    {
        for (var waited = 0; waited < 600 && !(process.HasExited && printed.Count == 0); waited++)
        {
            if (printed.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
                return line;
        }
        throw new InvalidOperationException($"The game printed nothing more.\n{Errors}");
    }

    /// <summary>The next line it prints, as a number.</summary>
    public int NextNumber() => LastNumber = int.Parse(Next());

    /// <summary>Ends it by its process id, with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
        while (printed.TryTake(out var line))
            LastNumber = int.TryParse(line, out var number) ? Math.Max(LastNumber, number) : LastNumber;
    }

    /// <summary>Waits for the end of the script, and returns what was left unread of what it printed.</summary>
    public string[] Finish()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "The game did not finish.");
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, Errors);
        return [.. printed];
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
