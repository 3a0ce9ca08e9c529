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

    /// <summary>Names this device in a save, which every player can read, without giving the identity away.</summary>
    public static string GetAccountStamp() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(GetDeviceID())));

    public static string GetAndroidID() => Outside.Device.Identity;

    public static string GetRandomCode() => $"{Clock.UtcNow.Ticks}_{Dice.Between(0, 999_999)}";
}
