using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A disk that is full, or a folder that may not be written: the player is told, and the save before stays whole.</summary>
public sealed class DiskTests : Journey
{
    string Player => Path.Combine(Folder, "player");

    string Current => Path.Combine(Player, "preferences.json");

    [Fact]
    public void A_full_disk_is_told_and_leaves_the_save_before_it_whole()
    {
        const int blocks = 8;
        GlobalOption.LoadCSV();
        var saveFile = Path.Combine(Folder, "beginner.json");
        File.WriteAllText(saveFile, SampleSaves.Beginner().ToJson());
        using (var first = new GameProcess(Player, "until Menu_Main 60\ndismiss\nsave\n", saveFile))
            first.Finish();
        var before = Stored();
        Assert.True(new FileInfo(Current).Length > blocks * 512);

        using (var full = new GameProcess(Player, "until Menu_Main 60\ndismiss\nsave\nuntil NoticePopup/lb_text\nprint NoticePopup/lb_text\n", fileBlocks: blocks))
            Assert.Equal([Localization.Get("Base_Disk_WriteFailed").Replace('\n', ' ')], full.Finish());

        Assert.Equal(before, Stored());
        Assert.False(File.Exists(Current + ".tmp"));
        using var after = new GameProcess(Player, "state save_version\n");
        Assert.Equal([$"{SaveData.TryParse(Preferences(before[0]))!.save_version}"], after.Finish());
    }

    [Fact]
    public void A_read_only_folder_is_told_at_the_start_and_the_save_before_stays_whole()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main 60\ndismiss");
        Game.Quit();
        var before = Stored();

        using (ReadOnly())
        {
            Start();
            Play("until NoticePopup/lb_text");
            Assert.Equal(Localization.Get("Base_Disk_ReadOnly"), NoticePopup.Instance!.msg);
            Play("dismiss\nuntil Menu_Main 60\ndismiss\nexpect display_name \"Aster\"");
            // Told once: the saves that follow fail as quietly as the first.
            UserData.Instance.SaveLocal();
            Play("wait 2\nabsent NoticePopup");
            Game.Quit();
            Assert.Equal(before, Stored());
        }
    }

    static string Preferences(string file) => System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(file)![VantorDefines.SaveKey];

    string[] Stored() => [File.ReadAllText(Current), File.ReadAllText(Path.Combine(Player, "preferences.previous.json"))];

    // Permissions bind everyone but root; for root, and where there are none of that kind, a folder stands where the new file would be made.
    IDisposable ReadOnly()
    {
        if (Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
        {
            var obstacle = Directory.CreateDirectory(Current + ".tmp");
            return new Undo(() => obstacle.Delete());
        }
        var mode = File.GetUnixFileMode(Player);
        File.SetUnixFileMode(Player, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return new Undo(() =>
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Player, mode);
        });
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
