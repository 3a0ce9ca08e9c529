namespace Starspire.Tests;

public class PreferenceTests : GameTest
{
    string Current => Path.Combine(Folder, "preferences.json");

    [Theory]
    [InlineData("""{"gold":"2""")]
    [InlineData("""{"gold":null}""")]
    [InlineData("")]
    public void ADamagedFileIsSetAsideAndThePreviousOneUsed(string damage)
    {
        Store(1);
        Store(2);
        File.WriteAllText(Current, damage);

        using var file = Open();
        Assert.Equal(1, Preferences.GetInt("gold"));
        Assert.Equal(damage, File.ReadAllText(file.SetAside!));
    }

    [Fact]
    public void AFailedWriteIsReportedOnceLeavesTheOldFileWholeAndIsMadeUpFor()
    {
        Store(1);
        var before = File.ReadAllText(Current);
        var reports = 0;
        using (var file = Open())
        {
            var obstacle = Directory.CreateDirectory(Current + ".tmp");
            file.WriteFailed += _ => reports++;
            Preferences.SetInt("gold", 2);
            Preferences.Flush();
            Step();
            Assert.Equal((1, before), (reports, File.ReadAllText(Current)));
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

    PreferenceFile Open()
    {
        Preferences.Use(new PreferenceFile(Folder));
        return Preferences.File!;
    }

    void Store(int gold)
    {
        using var file = Open();
        Preferences.SetInt("gold", gold);
        Step();
    }
}
