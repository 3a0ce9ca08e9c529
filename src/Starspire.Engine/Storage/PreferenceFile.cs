using System.Text.Json;

namespace Starspire.Engine;

/// <summary>The preferences on disk: swapped in whole, with the previous good file kept, by one game at a time.</summary>
public sealed class PreferenceFile : IDisposable
{
    readonly string current;
    readonly string previous;
    readonly string temporary;
    readonly Func<Dictionary<string, string>, bool> isWhole;
    readonly FileStream folderLock;
    readonly Lock queue = new();
    Task writing = Task.CompletedTask;
    Contents? queued;
    Contents? unwritten;
    bool isFailing;

    /// <param name="isWhole">
    /// Whether a file that reads as preferences holds what matters in them. One that does not, while the kept copy
    /// does, was written over by something else, and is damaged.
    /// </param>
    /// <exception cref="IOException">Another copy of the game has the folder.</exception>
    /// <exception cref="FileRefusedException">The folder can't be written, or a file in it can be neither read nor set aside.</exception>
    public PreferenceFile(string folder, Func<Dictionary<string, string>, bool>? isWhole = null)
    {
        this.isWhole = isWhole ?? (_ => true);
        current = Path.Combine(folder, "preferences.json");
        previous = Path.Combine(folder, "preferences.previous.json");
        temporary = current + ".tmp";
        folderLock = Lock(folder);
        IsWritable = CanCreate(temporary);
        isFailing = !IsWritable;
    }

    /// <summary>False when the folder would not take a new file at the start, as when it is read-only.</summary>
    /// <remarks>Then the first failed write is not reported again.</remarks>
    public bool IsWritable { get; }

    /// <summary>Raised on the frame's thread for the first of a series of failed writes.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>Where <see cref="Read"/> put a file that it could not read.</summary>
    public string? SetAside { get; private set; }

    public Dictionary<string, string> Read()
    {
        var values = Parse(current);
        if (values != null && isWhole(values))
            return values;
        var kept = Parse(previous);
        if (values != null && (kept == null || !isWhole(kept)))
            return values;
        if (Path.Exists(current))
            SetAside = Damaged.SetAside(current);
        if (kept == null && Path.Exists(previous))
            SetAside = Damaged.SetAside(previous);
        return kept ?? [];
    }

    /// <param name="dropsKept">Keeps no copy of what was there before, as when the player is erased.</param>
    public void Write(Dictionary<string, string> values, bool dropsKept = false)
    {
        lock (queue)
        {
            // When writes pile up behind a slow disk, only the newest is worth making.
            var isIdle = queued == null;
            queued = new(values, dropsKept || queued?.DropsKept == true);
            if (isIdle)
                writing = writing.ContinueWith(_ => Store(TakeQueued()), TaskScheduler.Default);
        }
    }

    public void Flush()
    {
        writing.Wait();
        if (unwritten != null)
            Store(unwritten);
    }

    public void Dispose()
    {
        Flush();
        folderLock.Dispose();
    }

    /// <exception cref="FileRefusedException">The folder can't be made, or the lock can be neither opened nor set aside.</exception>
    static FileStream Lock(string folder)
    {
        var file = Path.Combine(folder, "lock");
        try
        {
            PrivateFile.Folder(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException(folder, fault);
        }
        try
        {
            return PrivateFile.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (IOException fault) when (IsSharingViolation(fault))
        {
            throw new IOException($"Another copy of the game is already using {folder}.", fault);
        }
        // It holds nothing: one that can't be opened, such as a folder of that name, only has to make way.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException && Path.Exists(file))
        {
            Damaged.SetAside(file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException(folder, fault);
        }
        try
        {
            return PrivateFile.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException(file, fault);
        }
    }

    // The code for a locked file on Linux, macOS and Windows.
    static bool IsSharingViolation(IOException fault) => fault.HResult is 11 or 35 or unchecked((int)0x80070020);

    static bool CanCreate(string file)
    {
        try
        {
            PrivateFile.Create(file).Dispose();
            return TryDelete(file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Null when the file is missing, can't be read, or is not preferences.</summary>
    static Dictionary<string, string>? Parse(string file)
    {
        try
        {
            // An editor may have saved it again with a byte order mark, which the reader does not skip by itself.
            if (Path.Exists(file) && JsonSerializer.Deserialize<Dictionary<string, string>>(Unmarked(File.ReadAllBytes(file))) is { } values
                && !values.ContainsValue(null!))
                return values;
        }
        // Such as one that its user may not read, or a folder in its place.
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    static ReadOnlySpan<byte> Unmarked(byte[] text) => text.AsSpan().StartsWith("\uFEFF"u8) ? text.AsSpan(3) : text;

    Contents TakeQueued()
    {
        lock (queue)
        {
            var contents = queued!;
            queued = null;
            return contents;
        }
    }

    void Store(Contents contents)
    {
        try
        {
            using (var stream = PrivateFile.Create(temporary))
            {
                JsonSerializer.Serialize(stream, contents.Values);
                stream.Flush(flushToDisk: true);
            }
            // Gone first: a kill between the two steps leaves the file before, not the copy that was to go.
            if (contents.DropsKept)
                File.Delete(previous);
            if (File.Exists(current))
                File.Replace(temporary, current, contents.DropsKept ? null : previous);
            else
                File.Move(temporary, current);
            (unwritten, isFailing) = (null, false);
        }
        // A file past the size that the system allows is refused as an argument out of range.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            if (!isFailing)
            {
                Console.Error.WriteLine($"Can't save to {current}: {fault.Message}");
                Mailbox.Post(() => WriteFailed?.Invoke(fault));
            }
            (unwritten, isFailing) = (contents, true);
            // On a full disk, what was half written only takes the room that the next try needs.
            TryDelete(temporary);
        }
    }

    sealed record Contents(Dictionary<string, string> Values, bool DropsKept);
}
