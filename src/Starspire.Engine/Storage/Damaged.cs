namespace Starspire.Engine;

/// <summary>What the game can't read is moved out of its way and kept, for whoever wants it back.</summary>
public static class Damaged
{
    /// <summary>Moves the file, or a folder that stands where a file should, beside itself; returns where it went.</summary>
    /// <exception cref="FileRefusedException">It can't be moved either.</exception>
    public static string SetAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException(path, fault);
        }
    }
}

/// <summary>A file or folder that the game needs and can neither open nor set aside: the player has to put it right.</summary>
public sealed class FileRefusedException(string path, Exception cause) : IOException($"Can't open {path}: {cause.Message}", cause)
{
    public string Path { get; } = path;
}
