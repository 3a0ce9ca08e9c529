/*
 * Saves through UserData.Save, as play does, and looks at what the cloud then holds under
 * REAL_SAVE and REAL_BACKUP. Each test sets the player's version first, because Save raises it by
 * one before it is compared with the cloud. Ask sends requests past the game's own layer, both to
 * read the result and to plant a foreign copy.
 */
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>How an ordinary save meets the copy in the cloud.</summary>
public sealed class CloudSaveJourney : Journey
{
    static UserData Player => UserData.Instance;

    public CloudSaveJourney()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\ndismiss");
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(199, true)]
    [InlineData(149, false)]
    public void ANewerSaveGoesUpAndEveryHundredthIsBackedUp(int before, bool backedUp)
    {
        // Starting from 99 the save goes up as version 100 and is backed up; from 149 it becomes
        // 150, which is no hundredth.
        Player.save_version = before;
        Player.Save("Test");
        var cloud = Cloud();
        Assert.Equal(before + 1, Version(cloud["REAL_SAVE"]));
        int? backup = cloud.TryGetValue("REAL_BACKUP", out var text) ? Version(text) : null;
        Assert.Equal(backedUp ? before + 1 : null, backup);
    }

    /// <summary>
    /// One behind plus the raise by Save only equals the cloud's version, which is not enough to
    /// replace it. The other two rows are well ahead and are held back by the reason or the missing
    /// network alone.
    /// </summary>
    [Theory]
    [InlineData("Test", true, -1)]
    [InlineData(UserData.LocalOnly, true, 5)]
    [InlineData("Test", false, 5)]
    public void ASaveStaysHereWhenItIsNoNewerOrLocalOnlyOrOffline(string reason, bool online, int ahead)
    {
        var stored = Cloud()["REAL_SAVE"];
        (Player.save_version, Player.display_name, Device.IsNetworkReachable) = (Version(stored) + ahead, "Vega", online);
        Player.Save(reason);
        // The network has to be back before the cloud can be asked what it kept.
        Device.IsNetworkReachable = true;
        Assert.Equal(stored, Cloud()["REAL_SAVE"]);
        Assert.Contains("Vega", Player.GetSaveData());
    }

    [Fact]
    public void AnotherDevicesCloudSaveStopsPlayAndIsLeftAlone()
    {
        var theirs = new SaveData { account = "another device", save_version = 3, display_name = "Theirs" }.ToJson();
        Ask(new UpdateUserDataRequest(new() { ["REAL_SAVE"] = theirs }, UserDataPermission.Public));
        var mine = Player.save_version;

        Player.Save("Test");
        Play("until NoticePopup/buttonOk");

        // Raised by the save, set five back, and raised again by the local save that records that.
        Assert.Equal((Localization.Get("Base_Account_Already"), mine + 1 - 5 + 1, 0f), (NoticePopup.Instance!.msg, Player.save_version, Defines.gameTime));
        Assert.Equal(theirs, Cloud()["REAL_SAVE"]);
        Play("tap NoticePopup/buttonOk\nwait 1");
        Assert.True(Stage.QuitRequested || Game.HasQuit);
    }

    Dictionary<string, string> Cloud()
    {
        // A save just made may still be on its way, so a second of play passes before the cloud is
        // read.
        Play("wait 1");
        return Ask(new GetUserDataRequest()).Data.ToDictionary(entry => entry.Key, entry => entry.Value.Value);
    }

    T Ask<T>(BackendRequest<T> request)
    {
        var answer = Outside.Backend.Send(request);
        // Result would block on an unfinished task, so play goes on for half a second first to let
        // the answer come in.
        Play("wait 0.5");
        return answer.Result;
    }

    static int Version(string text) => SaveData.TryParse(text)!.save_version;
}
