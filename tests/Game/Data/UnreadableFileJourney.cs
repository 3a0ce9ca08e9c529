using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A file of the game's that can't be read is set aside as a damaged one is, and the player plays on as they were.</summary>
public sealed class UnreadableFileJourney : Journey
{
    string Player => Path.Combine(Folder, "player");

    [Theory]
    [InlineData("preferences.json", "unreadable")]
    [InlineData("device-id", "unreadable")]
    [InlineData("lock", "a folder")]
    [InlineData("achievements", "a file")]
    public void The_start_goes_on_with_what_was_kept(string name, string damage)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main 60\ndismiss\nsave\nsave");
        var version = (int)Saved["save_version"]!;
        var identity = UniqueID.GetDeviceID();
        Game.Quit();
        var path = Path.Combine(Player, name);
        if (damage == "a file")
        {
            Directory.Delete(path, recursive: true);
            File.WriteAllText(path, "");
        }
        else if (damage == "a folder" || Environment.IsPrivilegedProcess || OperatingSystem.IsWindows())
        {
            // Permissions bind everyone but root: a folder in the file's place can't be read by anyone.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else
            File.SetUnixFileMode(path, UnixFileMode.None);

        Start();
        Play("until Menu_Main 60\ndismiss\nabsent Popup_SelectHeroName\nsave");
        Assert.Equal(identity, UniqueID.GetDeviceID());
        Assert.Equal("Aster", (string)Saved["display_name"]!);
        // Read from the kept copy, the preferences are at most one save behind.
        Assert.True((int)Saved["save_version"]! >= version - 1);
        Assert.True(Path.Exists(path + ".damaged-1"));
    }
}
