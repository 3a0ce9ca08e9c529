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
        // Earlier versions left the folder and its files readable by everyone.
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", everything).Prepend(folder))
            TakeBack(path);
    }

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
