namespace Starspire.Engine;

/// <summary>
/// Files and folders that only their user may open, made so as they are made: the umask stays the player's own, for
/// whatever else the game writes.
/// </summary>
/// <remarks>On Windows the per-user data folder is its user's alone already.</remarks>
public static class PrivateFile
{
    public const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode OwnerFolder = Owner | UnixFileMode.UserExecute;

    /// <summary>As <see cref="FileStream"/>, but a file it makes is its user's alone.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && mode is not (FileMode.Open or FileMode.Truncate))
            options.UnixCreateMode = Owner;
        return new(path, options);
    }

    public static FileStream Create(string path) => Open(path, FileMode.Create, FileAccess.Write);

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = Create(path);
        stream.Write(bytes);
    }

    /// <summary>Makes the folder, and any above it that is missing, for its user alone.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerFolder);
    }
}
