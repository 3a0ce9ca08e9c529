using System.Runtime.InteropServices;

namespace Starspire.Desktop;

/// <summary>
/// The player's folder holds the device's login secret, in its own file and among the preferences, so nobody else on
/// the machine may read anything in it: not the folder, not a file the game writes, nor one its database makes.
/// </summary>
/// <remarks>On Windows the per-user data folder is its user's alone already.</remarks>
static class PrivateFolder
{
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Call it before anything is written there.</summary>
    public static void Claim(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        // Whatever the umask that the game was started with: a file made by a library, such as the database's
        // journal, is made as private as one of the game's own.
        umask((uint)Others);
        if (!Directory.Exists(folder))
            return;
        // Earlier versions left the folder and its files readable by everyone. What the player keeps there of their own
        // is theirs to open to others: --data may name a folder that holds more than the game's.
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        var ours = Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true })
            .Where(path => IsOurs(Path.GetFileName(path)));
        foreach (var path in ours.Prepend(folder))
        {
            TakeBack(path);
            if (path != folder && Directory.Exists(path))
            {
                foreach (var inside in Directory.EnumerateFileSystemEntries(path, "*", everything))
                    TakeBack(inside);
            }
        }
    }

    // The names the game and its database write: the preferences with their copies, the database with its logs.
    static bool IsOurs(string name) => name is "device-id" or "lock" or "achievements" or "Starspire.png"
        || name.StartsWith("preferences", StringComparison.Ordinal) || name.StartsWith("backend.db", StringComparison.Ordinal);

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void TakeBack(string path)
    {
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & Others) != 0)
                File.SetUnixFileMode(path, mode & ~Others);
        }
        // Gone meanwhile, or on a disk without permissions: there is nothing to take back.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }

    [DllImport("libc")]
    static extern uint umask(uint mask);
}
