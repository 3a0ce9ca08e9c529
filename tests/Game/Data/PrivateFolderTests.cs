using System.Runtime.Versioning;

namespace Starspire.Tests;

/// <summary>The player's folder holds the login secret, so nobody else on the machine may read anything in it.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateFolderTests : GameTest
{
    const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    const string FirstSave = "until Popup_SelectHero 60\nsave\nstate save_version\n";

    string Player => Path.Combine(Folder, "player");

    [PosixFact]
    public void Nothing_is_open_to_others_after_a_first_start_whatever_the_umask_nor_after_an_earlier_version_left_it_open()
    {
        // It plays on after the save, so that the database's own logs are there to be seen.
        using (var first = new GameProcess(Player, FirstSave + "wait 3600\n", umask: "002"))
        {
            first.Next();
            Assert.Contains(Path.Combine(Player, "backend.db-wal"), Entries());
            Assert.Empty(OpenToOthers());
            first.Kill();
        }

        // A file of the player's own beside the game's is theirs to share.
        var own = Path.Combine(Player, "notes.txt");
        File.WriteAllText(own, "");
        foreach (var entry in Entries().Prepend(Player))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100);
        using (var later = new GameProcess(Player, FirstSave, umask: "022"))
            later.Finish();
        Assert.Contains(Path.Combine(Player, "preferences.previous.json"), Entries());
        Assert.Equal([$"{own} {(UnixFileMode)0b110_100_100}"], OpenToOthers());
    }

    IEnumerable<string> Entries() => Directory.EnumerateFileSystemEntries(Player, "*", SearchOption.AllDirectories);

    string[] OpenToOthers() =>
        [.. Entries().Prepend(Player).Where(entry => (File.GetUnixFileMode(entry) & Others) != 0).Select(entry => $"{entry} {File.GetUnixFileMode(entry)}")];

    sealed class PosixFactAttribute : FactAttribute
    {
        // The per-user data folder of Windows is its user's alone already.
        public PosixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "There are no such permissions." : null;
    }
}
