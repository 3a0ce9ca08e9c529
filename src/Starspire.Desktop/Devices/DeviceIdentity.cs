using System.Security.Cryptography;
using System.Text;

namespace Starspire.Desktop;

/// <summary>
/// The device's login secret. It has a file of its own, so that resetting the player leaves it alone, and a copy among
/// the preferences: each is checked against the other, and a difference is damage, never a new device.
/// </summary>
static class DeviceIdentity
{
    const int Digits = 32;

    /// <summary>What its own file holds; null when there is none yet, or it can't be read and has been set aside.</summary>
    public static string? Kept(string folder)
    {
        var file = FileIn(folder);
        try
        {
            return File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } known ? known : null;
        }
        // Such as one that its user may not read: the copy among the preferences stands in.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
        Damaged.SetAside(file);
        return null;
    }

    /// <summary>
    /// Call it once the preferences are read, which set aside a copy that disagrees with <paramref name="kept"/> when
    /// another copy agrees. When none does, the save says which of the two it was stamped with.
    /// </summary>
    public static string Settle(string folder, string? kept)
    {
        var recorded = UniqueID.Recorded;
        if (kept != null && (recorded == null || recorded == kept))
            return kept;
        if (kept == null || (UniqueID.IsStampedWith(recorded!) && !UniqueID.IsStampedWith(kept)))
        {
            var identity = recorded ?? RandomNumberGenerator.GetHexString(Digits, lowercase: true);
            if (Path.Exists(FileIn(folder)))
                Damaged.SetAside(FileIn(folder));
            Write(folder, identity);
            return identity;
        }
        UniqueID.Record(kept);
        return kept;
    }

    static string FileIn(string folder) => Path.Combine(folder, "device-id");

    static void Write(string folder, string identity)
    {
        try
        {
            using var stream = PrivateFile.Create(FileIn(folder));
            stream.Write(Encoding.ASCII.GetBytes(identity));
            stream.Flush(flushToDisk: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException(FileIn(folder), fault);
        }
    }
}
