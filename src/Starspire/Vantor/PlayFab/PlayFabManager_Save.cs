/*
 * Decides what happens to the cloud save once its stored copy has been read. GetUserData sorts the
 * answers by the carrier's cmd: a load is broadcast to the game, and a save goes to DecideUpload.
 * That uploads the carried copy, leaves the cloud as it is, or gives way to another account's
 * copy.
 */
namespace Starspire;

public sealed partial class PlayFabManager
{
    const int BackupEvery = 100;

    /// <summary>Far enough back that the next start prefers the other device's copy.</summary>
    const int ClashSetback = 5;

    /// <summary>
    /// Set at the first clash and not cleared here, so that a further answer doesn't take
    /// ClashSetback off save_version again.
    /// </summary>
    bool hasClashed;

    public void GetUserData(GetUserDataResult result)
    {
        if (result.CustomData is not PlayFabUserData carrier)
            return;
        var cloudText = result.Data.GetValueOrDefault(carrier.key)?.Value;
        if (carrier.cmd == PlayFabUserData.UserLoad)
            EventManager.Broadcast(RESPONSE_EVENT_CUSTOM.LoadGame, cloudText ?? "");
        // Once a later save has gone up, the copy that was read is history: it is neither replaced nor a clash.
        else if (carrier.cmd == PlayFabUserData.UserSave && !IsOvertaken(carrier))
            DecideUpload(carrier, cloudText);
    }

    public void UpdateUserData(PlayFabUserData data) { }

    public void SaveDataLocalToServer(PlayFabUserData data)
    {
        RequestUpdateUserData(new("save", data.key, data.data) { turn = data.turn });
        // Versions 100, 200 and 300 are backed up as well; 99 and 150 are not, nor is a text that
        // can't be parsed.
        if (SaveData.TryParse(data.data)?.save_version is >= BackupEvery and var version && version % BackupEvery == 0)
            BackupSavePlayFab(data.data);
    }

    public void BackupSavePlayFab(string data) => RequestUpdateUserData(new("backup", GetKey("BACKUP"), data));

    public void GoSceneBlank(object? obj)
    {
        VantorDefines.StopMusic();
        VantorDefines.Go(Vantor_Scene.SceneName.SceneBlank);
        Stage.RequestQuit();
    }

    void DecideUpload(PlayFabUserData carrier, string? cloudText)
    {
        if (cloudText == null)
        {
            SaveDataLocalToServer(carrier);
            return;
        }
        var cloud = cloudText == "" ? new SaveData() : SaveData.TryParse(cloudText);
        // With either copy unreadable the two can't be compared, so the cloud's is left alone.
        if (cloud == null || SaveData.TryParse(carrier.data) is not { } local)
            return;
        // The account is compared first, so a higher version can't replace another account's copy.
        // Within one account only a newer save goes up: local 13 over cloud 12, but not 12 over
        // 12.
        if (cloud.account != "" && cloud.account != local.account)
            YieldToOtherDevice();
        else if (cloud.save_version < local.save_version)
            SaveDataLocalToServer(carrier);
    }

    void YieldToOtherDevice()
    {
        if (hasClashed)
            return;
        hasClashed = true;
        UserData.Instance.save_version -= ClashSetback;
        UserData.Instance.Save("empty", true);
        Defines.timeScale = 0;
        VantorDefines.Popup(NoticePopup.TYPE.Confirm, VantorDefines.CSV.Base_Account_Already)?.YesFunction = GoSceneBlank;
    }
}
