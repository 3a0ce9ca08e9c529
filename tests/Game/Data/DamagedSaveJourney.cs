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
        Assert.False(Preferences.Has("REAL_SAVE_DAMAGED_2"));
    }
}
