namespace Starspire;

public sealed partial class Vantor_Scene
{
    /// <summary>Tells the player when the disk has let their progress down: at the start, and at the first of a run of failed writes.</summary>
    void WatchDisk()
    {
        if (Preferences.File is not { } file)
            return;
        if (file.SetAside != null)
            VantorDefines.Tell(Localization.Get(Preferences.Has(VantorDefines.SaveKey) ? "Base_Disk_Recovered" : "Base_Disk_Unreadable"));
        if (!file.IsWritable)
            VantorDefines.Tell(Localization.Get("Base_Disk_ReadOnly"));
        file.WriteFailed += TellWriteFailed;
    }

    void StopWatchingDisk() => Preferences.File?.WriteFailed -= TellWriteFailed;

    // A folder that refuses the game is not helped by making room on the disk.
    static void TellWriteFailed(Exception fault) =>
        VantorDefines.Tell(Localization.Get(fault is UnauthorizedAccessException ? "Base_Disk_ReadOnly" : "Base_Disk_WriteFailed"));
}
