using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Each script under Tour/ starts on the hub of a late game, and opens and audits the screens of one area.</summary>
public class TourTests : Journey
{
    public static TheoryData<string> Areas => [.. Directory.GetFiles(Scripts, "*.tour").Select(file => Path.GetFileNameWithoutExtension(file))];

    static string Scripts => Path.Combine(Repository, "tests", "Journeys", "Tour");

    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryScreenOfAnAreaPassesTheAudit(string area)
    {
        Start(SampleSaves.Late().ToJson());
        Play("until Menu_Main\ndismiss\n" + File.ReadAllText(Path.Combine(Scripts, area + ".tour")));
    }
}
