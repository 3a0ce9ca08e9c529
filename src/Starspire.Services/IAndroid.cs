namespace Starspire.Services;

public enum Permission { WriteExternalStorage, ReadPhoneState }

/// <summary>What only an Android device can be asked.</summary>
public interface IAndroid
{
    bool IsGranted(Permission permission);

    void Request(Permission permission);

    bool IsInstalled(string packageId);

    /// <summary>Starts an app from its launcher entry. An app without one stays as it is.</summary>
    void Launch(string packageId);

    void EnterImmersiveMode();
}
