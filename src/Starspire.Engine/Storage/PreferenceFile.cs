using System.Text.Json;

namespace Starspire.Engine;

/// <summary>The preferences on disk: swapped in whole, with the previous good file kept, by one game at a time.</summary>
public sealed class PreferenceFile : IDisposable
{
    readonly string current;
    readonly string previous;
    readonly string temporary;
    readonly FileStream folderLock;
    Task writing = Task.CompletedTask;
    Dictionary<string, string>? queued;
    Dictionary<string, string>? unwritten;
    bool isFailing;

    /// <exception cref="IOException">The folder can't be written, or another copy of the game has it.</exception>
    public PreferenceFile(string folder)
    {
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

    public Dictionary<string, string> Read() => ReadOrSetAside(current) ?? ReadOrSetAside(previous) ?? [];

    public void Write(Dictionary<string, string> values)
    {
        // When writes pile up behind a slow disk, only the newest is worth making.
        if (Interlocked.Exchange(ref queued, values) == null)
            writing = writing.ContinueWith(_ => Store(Interlocked.Exchange(ref queued, null)!), TaskScheduler.Default);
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

    static FileStream Lock(string folder)
    {
        var file = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException fault) when (IsSharingViolation(fault))
        {
            throw new IOException($"Another copy of the game is already using {folder}.", fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Can't write to {folder}: {fault.Message}", fault);
        }
    }

    // The code for a locked file on Linux, macOS and Windows.
    static bool IsSharingViolation(IOException fault) => fault.HResult is 11 or 35 or unchecked((int)0x80070020);

    static bool CanCreate(string file)
    {
        try
        {
            File.Create(file).Dispose();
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

    Dictionary<string, string>? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            if (JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) is { } values && !values.ContainsValue(null!))
                return values;
        }
        catch (JsonException)
        {
        }
        SetAside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(file, SetAside);
        return null;
    }

    void Store(Dictionary<string, string> values)
    {
        try
        {
            using (var stream = File.Create(temporary))
            {
                JsonSerializer.Serialize(stream, values);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(current))
                File.Replace(temporary, current, previous);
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
            (unwritten, isFailing) = (values, true);
            // On a full disk, what was half written only takes the room that the next try needs.
            TryDelete(temporary);
        }
    }
}
