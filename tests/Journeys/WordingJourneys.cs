using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>What the screens say: times in the player's own units, and ranks that agree.</summary>
public sealed class WordingJourneys : Journey
{
    const string ArenaOpen = """{ "titleData": { "PVP": "1" }, "statistics": { "N_PVP": { "keep": "last", "reset": "weekly" } } }""";

    /// <summary>A Thursday, a minute past noon: three days, eleven hours and fifty-nine minutes before the arena's week ends.</summary>
    static readonly DateTimeOffset Thursday = new(2026, 6, 11, 12, 1, 0, TimeSpan.Zero);

    /// <summary>Pictures to look at, for a run with STARSPIRE_SHOTS naming a folder; none otherwise.</summary>
    static string Shot(string name) => Environment.GetEnvironmentVariable("STARSPIRE_SHOTS") is { Length: > 0 } folder ? $"shot {Path.Combine(folder, name)}" : "";

    static SaveData Duelist()
    {
        var save = SampleSaves.Middle();
        (save.pvp_version, save.pvp_ticket, save.pvp_charge_time) = (new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(Thursday), 20, 86400);
        // A day, an hour, a minute and a second.
        save.play_time = 90_061;
        return save;
    }

    [Theory]
    [InlineData("English", "Time left 3d 11:5", "01d 01:01")]
    [InlineData("Japanese", "残り時間 3日 11:5", "01日 01:01")]
    public void CountdownsRunToFiftyNineAndDaysReadInTheLanguage(string locale, string week, string played)
    {
        Start(Duelist().ToJson(), locale: locale, now: Thursday, title: ArenaOpen);
        var shown = Play($"""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            wait 1
            print Menu_PVP/lb_season_time
            {Shot($"arena-{locale}.png")}
            tap Menu_PVP/btn_back
            until Menu_Main
            tap btn_profile
            until Popup_Profile
            wait 1
            print Popup_Profile/lb_statistics
            {Shot($"profile-{locale}.png")}
            """);
        Assert.StartsWith(week, shown[0]);
        Assert.Matches(@" 11:5[89]:[0-5]\d$", shown[0]);
        Assert.Contains(played, shown[1]);
    }

    /// <summary>A player with no score on the board has no rank on any screen, and the rankings say so as the tower tab does.</summary>
    [Fact]
    public void APlayerWithoutAScoreHasNoRankAnywhere()
    {
        Start(SampleSaves.Middle().ToJson());
        var shown = Play("""
            until Menu_Main
            dismiss
            tap btn_spire
            until Menu_Tower/btn_enter
            wait 1
            print Menu_Tower/lb_stats_myrank
            tap Menu_Tower/btn_back
            until Menu_Main
            tap btn_rank
            until rank_top_floor/btn_userinfo
            print Menu_Ranking/rank_top_floor/myRankUI/lb_rank
            """);
        Assert.Equal(["-", "-"], shown);
    }
}
