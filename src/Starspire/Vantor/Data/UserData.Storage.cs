using System.Globalization;

namespace Starspire;

public sealed partial class UserData
{
    /// <summary>The save reason that keeps a save out of the cloud.</summary>
    public const string LocalOnly = "empty";

    public static string LastGoodKey => VantorDefines.SaveKey + "_LAST_GOOD";

    static string Now => Clock.LocalNow.ToString("MM/dd/yyyy H:mm:ss", CultureInfo.InvariantCulture);

    public string GetSaveData() => Preferences.GetString(VantorDefines.SaveKey);

    /// <summary>Whether stored preferences hold a save to load: once the game has saved, its own always do.</summary>
    public static bool HoldsASave(Dictionary<string, string> preferences) =>
        SaveData.TryParse(preferences.GetValueOrDefault(VantorDefines.SaveKey)) != null || SaveData.TryParse(preferences.GetValueOrDefault(LastGoodKey)) != null;

    public void Load()
    {
        var text = GetSaveData();
        var document = SaveData.TryParse(text) ?? Recover(text);
        ResetData();
        var dropped = document?.CopyTo(this) ?? 0;
        if (join_date == "")
            join_date = Now;
        CheckTime();
        TowerRun.BookLeftOver();
        if (document == null)
            Save("Load");
        else if (dropped > 0)
            SaveLocal();
        TellDropped(dropped);
    }

    // Saved at once without it, the player hears of it only this time.
    static void TellDropped(int dropped)
    {
        if (dropped > 0)
            VantorDefines.Tell(Localization.Get("Base_Save_Dropped"));
    }

    public void SaveLocal() => Save(LocalOnly);

    /// <summary>
    /// The cloud copy, when newer than the save here, becomes it. Either way the save is stamped as this device's and
    /// sent over the cloud's, or the next save would take the other device's stamp for a clash. True when it was taken.
    /// </summary>
    public bool AdoptCloudCopy(string text)
    {
        var cloud = SaveData.TryParse(text);
        var adopted = cloud != null && save_version < cloud.save_version;
        if (adopted)
        {
            var dropped = cloud!.CopyTo(this);
            SaveLocal();
            TellDropped(dropped);
        }
        save_version = Saturate.Add(save_version, 1);
        Save("Save DeviceID", is_last_save: false);
        return adopted;
    }

    /// <param name="is_last_save">False overwrites the cloud copy without asking whose or how new it is.</param>
    public void Save(string save_point, bool is_last_save = true)
    {
        if (this != instance || !VantorDefines.HaveManager())
            return;
        save_version = Saturate.Add(save_version, 1);
        locale = Outside.Device.Language;
        device = Outside.Device.Platform.ToString();
        account = UniqueID.GetAccountStamp();
        ver = Saturate.ToInt(Outside.Settings.ClientVersion);
        last_save = Now;

        var document = new SaveData();
        document.CopyFrom(this);
        Write(document.ToJson(), save_point, is_last_save);
    }

    void Write(string data, string save_point, bool is_last_save)
    {
        Preferences.SetString(VantorDefines.SaveKey, data);
        Preferences.SetString(LastGoodKey, data);
        Preferences.Save();
        if (save_point == LocalOnly || !Outside.Device.IsNetworkReachable)
            return;
        if (is_last_save)
            LastVersionSavePlayFab(data);
        else
            CurrentSavePlayFab(data);
    }

    /// <summary>Keeps an unreadable save aside, and puts the last good one in its place if there is one.</summary>
    /// <remarks>An empty save is a new player's, unless a good one was kept: then it is one that was lost.</remarks>
    static SaveData? Recover(string damaged)
    {
        var lastGood = Preferences.GetString(LastGoodKey);
        var document = SaveData.TryParse(lastGood);
        if (damaged == "" && document == null)
            return null;
        if (damaged != "")
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{VantorDefines.SaveKey}_DAMAGED_{n}").First(name => !Preferences.Has(name));
            Preferences.SetString(aside, damaged);
        }
        Preferences.SetString(VantorDefines.SaveKey, document == null ? "" : lastGood);
        Preferences.Save();
        VantorDefines.Tell(Localization.Get(document == null ? "Base_Save_Unreadable" : damaged == "" ? "Base_Save_Restored" : "Base_Save_Recovered"));
        return document;
    }
}
