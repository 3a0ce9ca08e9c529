using System.Text.RegularExpressions;

namespace Starspire.Engine;

/// <summary>
/// The player's folder holds the device's login secret, and the host's the login and ticket hashes of every player,
/// so nobody else on the machine may read the folder or what the game keeps in it. Each file is made private by the
/// one place that makes it (<see cref="PrivateFile"/>); this takes back what an earlier version left open.
/// </summary>
/// <remarks>On Windows the per-user data folder is its user's alone already.</remarks>
public static partial class PrivateFolder
{
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    static readonly EnumerationOptions Here = new() { AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };

    /// <summary>Call it before anything is written there.</summary>
    /// <exception cref="FileRefusedException">The folder can't be read.</exception>
    public static void Claim(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!Directory.Exists(folder))
            return;
        TakeBack(folder);
        try
        {
            TakeBackOurs(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException(folder, fault);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void TakeBackOurs(string folder)
    {
        // What the player keeps there of their own is theirs to open to others: --data may name a folder that holds
        // more than the game's, even under names that look like the game's.
        foreach (var path in Ours(folder))
        {
            TakeBack(path);
            if (Path.GetFileName(path) == "achievements" && Directory.Exists(path))
            {
                foreach (var inside in Ours(path))
                    TakeBack(inside);
            }
        }
    }

    static IEnumerable<string> Ours(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", Here).Where(path => OwnName().IsMatch(Path.GetFileName(path)));

    // The names the game and its database write: the preferences with their copies, the database with its logs, and
    // what was set aside of either.
    [GeneratedRegex(@"\A(Starspire\.png|preferences\.json\.tmp|((preferences(\.previous)?\.json|backend\.db|device-id|lock|achievements)(\.damaged-[0-9]+)?)|backend\.db-(journal|wal|shm))\z")]
    private static partial Regex OwnName();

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
}
