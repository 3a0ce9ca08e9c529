/*
 * Runs the game in a process of its own under a chosen umask, then reads the Unix modes of what it
 * wrote. The first test looks while the game is still running, then loosens every mode, adds files
 * of the player's own and runs the game again. OpenToOthers gives path and mode together, so a
 * changed mode fails as surely as a missing entry.
 */
using System.Runtime.Versioning;

namespace Starspire.Tests;

/// <summary>The player's folder holds the login secret, so nobody else on the machine may read anything in it.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateFolderTests : GameTest
{
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// The printed version tells the test that the save is done.
    /// </summary>
    const string FirstSave = "until Popup_SelectHero 60\nsave\nstate save_version\n";

    string Player => Path.Combine(Folder, "player");

    [PosixFact]
    public void Nothing_is_open_to_others_after_a_first_start_whatever_the_umask_nor_after_an_earlier_version_left_it_open()
    {
        // It plays on after the save, so that the database's own logs are there to be seen.
        using (var first = new GameProcess(Player, FirstSave + "wait 3600\n", umask: "000"))
        {
            first.Next();
            // Without the log present, the check for open entries would pass without having
            // covered it.
            Assert.Contains(Path.Combine(Player, "backend.db-wal"), Entries());
            Assert.Empty(OpenToOthers());
            first.Kill();
        }

        // The player's own files beside the game's are theirs to share, even under names like the game's.
        string[] own = ["notes.txt", "backend.db.my-backup", "preferences-of-my-other-game.json", "backend.db-mine/inside/deep.db"];
        foreach (var name in own)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Player, name))!);
            File.WriteAllText(Path.Combine(Player, name), "");
        }
        // Folders get 755, since entering one needs the execute bit, and files get 644.
        foreach (var entry in Entries().Prepend(Player))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100);
        using (var later = new GameProcess(Player, FirstSave, umask: "022"))
            later.Finish();
        Assert.Contains(Path.Combine(Player, "preferences.previous.json"), Entries());
        // Entries lists folders too, so the two made for deep.db are expected beside the four
        // files.
        string[] mine = [.. own.Select(name => Path.Combine(Player, name)), Path.Combine(Player, "backend.db-mine"), Path.Combine(Player, "backend.db-mine", "inside")];
        Assert.Equal(
            mine.Select(entry => $"{entry} {(Directory.Exists(entry) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100)}").Order(StringComparer.Ordinal),
            OpenToOthers().Order(StringComparer.Ordinal));
    }

    [PosixFact]
    public void A_picture_written_outside_the_folder_follows_the_umask()
    {
        var picture = Path.Combine(Folder, "shot.png");
        using (var game = new GameProcess(Player, $"until Popup_SelectHero 60\nshot {picture}\n", umask: "022"))
            game.Finish();
        // A new file's usual 666 less the umask 022 leaves 644.
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(picture));
    }

    /// <summary>
    /// The player's folder itself is not among these, so callers prepend it.
    /// </summary>
    IEnumerable<string> Entries() => Directory.EnumerateFileSystemEntries(Player, "*", SearchOption.AllDirectories);

    string[] OpenToOthers() =>
        [.. Entries().Prepend(Player).Where(entry => (File.GetUnixFileMode(entry) & Others) != 0).Select(entry => $"{entry} {File.GetUnixFileMode(entry)}")];
}
