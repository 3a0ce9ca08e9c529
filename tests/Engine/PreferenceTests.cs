/*
 * Checks that stored preferences survive damage, failed writes and a second copy of the program.
 * Open puts a PreferenceFile over the test's folder behind the static Preferences, which the tests
 * then read and write. Whoever opens a file must dispose it before the next Open, since a folder
 * in use is refused.
 */
namespace Starspire.Tests;

public class PreferenceTests : GameTest
{
    string Current => Path.Combine(Folder, "preferences.json");

    string Previous => Path.Combine(Folder, "preferences.previous.json");

    [Theory]
    [InlineData("""{"gold":"2""")]
    [InlineData("""{"gold":null}""")]
    [InlineData("")]
    public void ADamagedFileIsSetAsideAndThePreviousOneUsed(string damage)
    {
        Store(1);
        // This second session leaves gold 2 in the current file and gold 1 in the previous one, so
        // reading 1 below proves which was used.
        Store(2);
        File.WriteAllText(Current, damage);

        using var file = Open();
        Assert.Equal(1, Preferences.GetInt("gold"));
        Assert.Equal(damage, File.ReadAllText(file.SetAside!));
    }

    // Here what matters is the gold: a file without it is only damaged when the kept copy has some.
    [Theory]
    [InlineData("""{"theme":"dark"}""", """{"gold":"1"}""", 1)]
    [InlineData("""{"theme":"dark"}""", """{"theme":"light"}""", 0)]
    [InlineData("""{"theme":"dark"}""", """{"gold":""", 0)]
    [InlineData("""{"gold":"3"}""", """{"gold":"1"}""", 3)]
    // Saved again by an editor that marks its files as UTF-8.
    [InlineData("\uFEFF" + """{"gold":"3"}""", """{"gold":"1"}""", 3)]
    public void AFileWithoutWhatMattersIsDamagedOnlyWhenTheKeptCopyHasIt(string written, string kept, int gold)
    {
        File.WriteAllText(Current, written);
        File.WriteAllText(Previous, kept);

        using var file = Open(values => values.ContainsKey("gold"));
        Assert.Equal(gold, Preferences.GetInt("gold"));
        // Only the first case ends with gold 1, so that number marks the one where the written
        // file gave way to the kept copy and was set aside.
        Assert.Equal(gold == 1 ? written : null, file.SetAside == null ? null : File.ReadAllText(file.SetAside));
        Assert.Equal(kept, File.ReadAllText(Previous));
    }

    [Fact]
    public void ErasingEverythingKeepsNoCopyThatCouldBringItBack()
    {
        Store(1);
        Store(2);
        using (Open(values => values.ContainsKey("gold")))
        {
            Preferences.DeleteAll();
            Preferences.SetString("theme", "dark");
            Preferences.Flush();
        }

        // The current file now lacks gold, which this check calls damaged if the kept copy has
        // some. A previous file left behind would therefore bring the erased gold back.
        using var reopened = Open(values => values.ContainsKey("gold"));
        Assert.Equal((0, "dark", null), (Preferences.GetInt("gold"), Preferences.GetString("theme"), reopened.SetAside));
        Assert.False(File.Exists(Previous));
    }

    [Fact]
    public void AFailedWriteIsReportedOnceLeavesTheOldFileWholeAndIsMadeUpFor()
    {
        Store(1);
        var before = File.ReadAllText(Current);
        var reports = 0;
        using (var file = Open())
        {
            // A folder in the temporary file's place makes the write fail. It comes after Open, so
            // the file starts out writable and the failure is news.
            var obstacle = Directory.CreateDirectory(Current + ".tmp");
            file.WriteFailed += _ => reports++;
            Preferences.SetInt("gold", 2);
            Preferences.Flush();
            Step();
            Assert.Equal((1, before), (reports, File.ReadAllText(Current)));
            // Cleared while the file is still open, so that gold 2 can reach the disk by the time
            // it is disposed.
            obstacle.Delete();
        }

        using var reopened = Open();
        Assert.Equal(2, Preferences.GetInt("gold"));
    }

    [Fact]
    public void AFolderThatRefusesANewFileAtTheStartIsKnownThenAndItsWritesAreNotReportedAgain()
    {
        Store(1);
        var before = File.ReadAllText(Current);
        // Here the obstacle stands before Open, so the refusal shows in IsWritable and later
        // failures raise no report.
        Directory.CreateDirectory(Current + ".tmp");
        var reports = 0;
        using (var file = Open())
        {
            file.WriteFailed += _ => reports++;
            Preferences.SetInt("gold", 2);
            Preferences.Flush();
            Step();
            Assert.Equal((false, 0), (file.IsWritable, reports));
        }
        Assert.Equal(before, File.ReadAllText(Current));
    }

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstHasEnded()
    {
        using (Open())
            Assert.Contains("Another copy", Assert.Throws<IOException>(Open).Message);
        Open().Dispose();
    }

    /// <summary>
    /// A separate overload, because Assert.Throws takes a delegate without parameters and a method
    /// with an optional one would not convert to it.
    /// </summary>
    PreferenceFile Open() => Open(null);

    PreferenceFile Open(Func<Dictionary<string, string>, bool>? isWhole)
    {
        Preferences.Use(new PreferenceFile(Folder, isWhole));
        return Preferences.File!;
    }

    void Store(int gold)
    {
        using var file = Open();
        Preferences.SetInt("gold", gold);
        Step();
    }
}
