using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Each script under Tour/ starts on the hub of a late game, and opens and audits the screens of one area, in each shape of window.</summary>
public class TourTests : Journey
{
    /// <summary>A first line such as "# platform: Android" plays the area on that phone.</summary>
    const string PlatformMark = "# platform:";

    static readonly string[] sizes = ["1280x720", "1920x1080", "2400x1080"];

    public static TheoryData<string, string> Areas
    {
        get
        {
            var areas = new TheoryData<string, string>();
            foreach (var file in Directory.GetFiles(Scripts, "*.tour").Order())
                foreach (var size in sizes)
                    areas.Add(Path.GetFileNameWithoutExtension(file), size);
            return areas;
        }
    }

    static string Scripts => Path.Combine(Repository, "tests", "Journeys", "Tour");

    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryScreenOfAnAreaPassesTheAudit(string area, string size)
    {
        var script = File.ReadAllText(Path.Combine(Scripts, area + ".tour"));
        DevicePlatform? platform = script.StartsWith(PlatformMark) ? Enum.Parse<DevicePlatform>(script.Split('\n')[0][PlatformMark.Length..].Trim()) : null;
        Start(SampleSaves.Late().ToJson(), platform, size: WindowSize.Parse(size));
        Play((platform == null ? "until Menu_Main\ndismiss\n" : "") + script);
    }
}
