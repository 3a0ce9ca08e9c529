/*
 * Plays a beginner's save up to the main menu, then speaks to the cloud layer directly. PutInCloud
 * plants a copy, a request of kind UserSave carries the device's own text, and Cloud reads back
 * what is held afterwards. Answers arrive through EventManager some frames later, so each request
 * is followed by Step(2) before anything is compared. Document builds both sides of the comparison
 * from the same sample, varying the version, account and name.
 */
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>When a save goes up to the cloud, and when it yields to another device's, on the embedded backend.</summary>
public sealed class CloudSaveTests : Journey
{
    const string Other = "another device";

    static PlayFabBase Layer => PlayFabBase.Instance!;

    static string SaveKey => VantorDefines.SaveKey;

    public CloudSaveTests()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\ndismiss");
    }

    /// <summary>
    /// A null account stands for this device's own stamp, so a caller names an account only to make
    /// the copy foreign. Equal arguments must give equal text, as the tests compare whole
    /// documents.
    /// </summary>
    static string Document(int version, string? account, string name)
    {
        var save = SampleSaves.Beginner();
        (save.save_version, save.account, save.display_name) = (version, account ?? UniqueID.GetAccountStamp(), name);
        return save.ToJson();
    }

    /// <summary>What the cloud holds under the key, or null for nothing.</summary>
    string? Cloud(string key)
    {
        string? held = null;
        // The listener is in place before the request and removed after the answer, so later
        // answers no longer reach this call's variable.
        EventManager.AddListener<GetUserDataResult>(PlayFabBase.RESPONSE_EVENT.GetUserData, Read);
        Layer.RequestGetUserData(new("", key));
        Step(2);
        EventManager.RemoveListener<GetUserDataResult>(PlayFabBase.RESPONSE_EVENT.GetUserData, Read);
        return held;

        void Read(GetUserDataResult result) => held = result.Data.GetValueOrDefault(key)?.Value;
    }

    void PutInCloud(string? text)
    {
        if (text == "")
            Layer.RequestClearUserData(new("", SaveKey));
        else
            Layer.RequestUpdateUserData(new("", SaveKey, text!));
        Step(2);
    }

    /// <summary>
    /// The version must be strictly higher: 20 over 20 leaves the cloud alone, 21 over 20 replaces
    /// it. Text that cannot be read as a save is kept, whatever the local version.
    /// </summary>
    [Theory]
    [InlineData("", 1, true)]
    [InlineData("v20", 20, false)]
    [InlineData("v20", 21, true)]
    [InlineData("v20 by nobody", 21, true)]
    [InlineData("not a save", 21, false)]
    public void A_save_goes_up_only_over_an_older_copy_of_its_own_device(string cloud, int local, bool uploads)
    {
        var held = cloud switch
        {
            "" => "",
            "v20" => Document(20, null, "Cloud"),
            "v20 by nobody" => Document(20, "", "Cloud"),
            _ => "not a save",
        };
        PutInCloud(held);
        // The request asks for the cloud's copy and brings the local text along, so the choice
        // between them falls when the answer arrives.
        Layer.RequestGetUserData(new(PlayFabUserData.UserSave, SaveKey, Document(local, null, "Device")));
        Step(2);
        Assert.Equal(uploads ? Document(local, null, "Device") : held, Cloud(SaveKey));
        Play("absent NoticePopup");
    }

    [Theory]
    [InlineData(99, null)]
    [InlineData(100, 100)]
    [InlineData(150, null)]
    [InlineData(200, 200)]
    public void Every_hundredth_version_is_also_backed_up(int version, int? backedUp)
    {
        // The cloud starts one version behind, so the upload itself goes through in each case and
        // only the backup differs: 100 and 200 get one, 99 and 150 do not.
        PutInCloud(Document(version - 1, null, "Cloud"));
        Layer.RequestGetUserData(new(PlayFabUserData.UserSave, SaveKey, Document(version, null, "Device")));
        Step(2);
        Assert.Equal(backedUp, SaveData.TryParse(Cloud(Layer.GetKey("BACKUP")))?.save_version);
    }

    [Fact]
    public void A_copy_from_another_device_stops_play_sets_the_device_back_and_is_not_overwritten()
    {
        var theirs = Document(5, Other, "Cloud");
        PutInCloud(theirs);
        var before = UserData.Instance.save_version;
        UserData.Instance.Save("a later save");
        Step(2);

        Assert.Equal(theirs, Cloud(SaveKey));
        Assert.Equal(0, Defines.timeScale);
        // The save raises the version by 1, the clash sets it back by 5, and storing that raises
        // it by 1 again: 10 would become 11, 6 and then 7.
        Assert.Equal(before + 1 - 5 + 1, SaveData.TryParse(Preferences.GetString(SaveKey))!.save_version);
        var shown = Play("until NoticePopup/lb_text\nprint NoticePopup/lb_text");
        Assert.Equal([VantorDefines.GetLocalization(VantorDefines.CSV.Base_Account_Already).Replace('\n', ' ')], shown);
    }

    [Fact]
    public void A_save_names_its_device_by_a_digest_that_gives_the_login_away_to_nobody()
    {
        var stamp = SaveData.TryParse(Cloud(SaveKey))!.account;
        // The stamp is 64 lowercase hex digits, and the device id must not appear anywhere in the
        // uploaded text, not only in the account field.
        Assert.Matches("^[0-9a-f]{64}$", stamp);
        Assert.DoesNotContain(UniqueID.GetDeviceID(), Cloud(SaveKey));
        Assert.Equal(UniqueID.GetAccountStamp(), stamp);
    }

    [Fact]
    public void The_load_hands_over_the_cloud_text_and_an_empty_one_after_a_reset()
    {
        var loaded = new List<string>();
        EventManager.AddListener<string>(PlayFabManager.RESPONSE_EVENT_CUSTOM.LoadGame, loaded.Add);
        Layer.RequestGetUserData(new(PlayFabUserData.UserLoad, SaveKey));
        Step(2);
        // Clearing between the two loads makes the second answer an empty string, so the listener
        // is still called when there is nothing to load.
        PutInCloud("");
        Layer.RequestGetUserData(new(PlayFabUserData.UserLoad, SaveKey));
        Step(2);
        Assert.Equal("Aster", SaveData.TryParse(loaded[0])!.display_name);
        Assert.Equal("", loaded[1]);
    }
}
