using System.Security.Cryptography;
using System.Text;

namespace Starspire;

/// <summary>The device's identity.</summary>
public static class UniqueID
{
    const string Key = "UniqueID";

    /// <summary>This is the login secret: never show it, log it or put it in a save.</summary>
    public static string GetDeviceID()
    {
        if (!Preferences.Has(Key))
            Preferences.SetString(Key, GetAndroidID());
        return Preferences.GetString(Key);
    }

    /// <summary>The identity among the preferences; null before the first use.</summary>
    public static string? Recorded => Preferences.Has(Key) ? Preferences.GetString(Key) : null;

    /// <summary>Puts the device's identity in place of one that was damaged among the preferences.</summary>
    public static void Record(string identity)
    {
        Preferences.SetString(Key, identity);
        Preferences.Save();
    }

    /// <summary>Whether stored preferences hold the identity that its own file holds; only damage makes them differ.</summary>
    public static bool Agrees(Dictionary<string, string> preferences, string? identity) =>
        identity == null || !preferences.TryGetValue(Key, out var recorded) || recorded == identity;

    /// <summary>Whether the stored save was written by this identity.</summary>
    public static bool IsStampedWith(string identity) =>
        SaveData.TryParse(Preferences.GetString(VantorDefines.SaveKey))?.account == StampOf(identity);

    /// <summary>Names this device in a save, which every player can read, without giving the identity away.</summary>
    public static string GetAccountStamp() => StampOf(GetDeviceID());

    static string StampOf(string identity) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)));

    public static string GetAndroidID() => Outside.Device.Identity;

    public static string GetRandomCode() => $"{Clock.UtcNow.Ticks}_{Dice.Between(0, 999_999)}";
}
