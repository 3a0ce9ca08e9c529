/*
 * Breaks the stored save in different ways and checks which notice the player gets and which copy
 * the game reads. One test passes in a cut-off save text; the others overwrite preferences.json
 * while no game runs, between Quit and the next Start. The popup has to be read before the script
 * dismisses it.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public sealed class DamagedSaveJourney : Journey
{
    [Fact]
    public void ThePlayerIsToldOnceThatTheSaveWasKeptAside()
    {
        Start(save: "{\"gem\":");
        Play("wait 20");

        Assert.True(NoticePopup.IsActive);
        Assert.Equal(Localization.Get("Base_Save_Unreadable"), NoticePopup.Instance!.msg);
        Assert.Equal("{\"gem\":", Preferences.GetString("REAL_SAVE_DAMAGED_1"));
        // The damaged text is kept once, under number 1; a second number would mean it was set
        // aside twice.
        Assert.False(Preferences.Has("REAL_SAVE_DAMAGED_2"));
    }

    [Theory]
    [InlineData("""{"theme":"dark"}""")]
    [InlineData("""{"REAL_SAVE":"[1,2]","UniqueID":"someone"}""")]
    public void PreferencesOverwrittenByAnotherProgramAreSetAsideAndTheKeptCopyRead(string foreign)
    {
        var file = Path.Combine(Folder, "player", "preferences.json");
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main 60\ndismiss\nsave");
        Game.Quit();
        // Both texts are valid JSON, so parsing alone can't reject them: one lacks REAL_SAVE, the
        // other holds an array there.
        File.WriteAllText(file, foreign);

        Start();
        Play("until NoticePopup/buttonOk");
        Assert.Equal(Localization.Get("Base_Disk_Recovered"), NoticePopup.Instance!.msg);
        Play("dismiss\nuntil Menu_Main 60\nexpect display_name \"Aster\"");
        Assert.Equal(foreign, File.ReadAllText(Preferences.File!.SetAside!));
    }

    [Fact]
    public void ThePlayerIsToldOfADamagedFileOnTheDiskAndOfAWriteThatFails()
    {
        var file = Path.Combine(Folder, "player", "preferences.json");
        Start();
        Play("until Popup_SelectHero");
        // Recovery needs an older copy beside the file, hence two runs before the damage.
        Start();
        Play("until Popup_SelectHero");
        Game.Quit();
        Assert.True(File.Exists(Path.ChangeExtension(file, ".previous.json")));
        File.WriteAllText(file, "{\"REAL_SAVE\":");

        Start();
        Play("until NoticePopup/buttonOk");
        Assert.Equal(Localization.Get("Base_Disk_Recovered"), NoticePopup.Instance!.msg);
        Assert.NotNull(Saved);

        // The first notice must be gone, or the next wait would find it instead of the new one.
        Play("tap NoticePopup/buttonOk\ngone NoticePopup");
        var obstacle = Directory.CreateDirectory(file + ".tmp");
        UserData.Instance.SaveLocal();
        Play("until NoticePopup/buttonOk");
        // A folder in the way of the file refuses it as a read-only folder does.
        Assert.Equal(Localization.Get("Base_Disk_ReadOnly"), NoticePopup.Instance.msg);
        obstacle.Delete();
    }
}
