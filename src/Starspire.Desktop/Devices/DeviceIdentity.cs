using System.Security.Cryptography;
using System.Text;

namespace Starspire.Desktop;

/// <summary>The device's login secret. It has a file of its own, so that resetting the player leaves it alone.</summary>
static class DeviceIdentity
{
    const int Digits = 32;

    public static string In(string folder)
    {
        var file = Path.Combine(folder, "device-id");
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } known)
            return known;

        var identity = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
        using var stream = PrivateFile.Create(file);
        stream.Write(Encoding.ASCII.GetBytes(identity));
        stream.Flush(flushToDisk: true);
        return identity;
    }
}
