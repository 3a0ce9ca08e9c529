namespace Starspire.Services;

/// <summary>The names are data: title data and news address platforms by them.</summary>
public enum DevicePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    DevicePlatform Platform { get; }

    /// <summary>Made once and kept outside the preferences. It is the login secret: never show or log it.</summary>
    string Identity { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The system's language by its English name, such as "German" or "ChineseSimplified".</summary>
    string Language { get; }

    bool IsNetworkReachable { get; }

    string Clipboard { get; set; }

    /// <summary>Null on every other platform.</summary>
    IAndroid? Android { get; }

    /// <summary>Hands a link to the system's browser, store or mail program.</summary>
    void OpenUrl(string url);

    /// <summary>Shakes a phone once. A desktop has nothing to shake.</summary>
    void Vibrate() { }
}
