using System.Text.RegularExpressions;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A device's clock, or the backend's, set far back or far ahead of the last save: no countdown reads below nothing.</summary>
public sealed partial class ClockJourneys : Journey
{
    static readonly string[] Tour =
    [
        "until Menu_Main 60\ndismiss\nwait 1",
        "vip",
        "dismiss\ntap btn_dailybonus\nuntil Popup_DailyBonus/btn_close\nwait 1",
        "dismiss\ntap btn_mission\nuntil Popup_Mission\nwait 1",
        "dismiss\ntap btn_gemshop\ntap Popup_GemShop/btn_video\nuntil Popup_Video\nwait 1",
        "dismiss\ntap btn_raid\nuntil Menu_Raid/btn_auto\nwait 1",
        "key back\nuntil Menu_Main\ntap btn_pvp\nuntil Menu_PVP/lb_season_time\nwait 1",
    ];

    public static TheoryData<string, double> Clocks() => new()
    {
        { "device and backend", -Years(5) },
        { "device and backend", -(Noon - DateTimeOffset.UnixEpoch).TotalSeconds },
        { "device and backend", Years(30) },
        { "device and backend", Years(3000) },
        // The ends of the calendar.
        { "device and backend", (DateTimeOffset.MaxValue.AddDays(-2) - Noon).TotalSeconds },
        { "device and backend", (DateTimeOffset.MinValue.AddDays(2) - Noon).TotalSeconds },
        { "backend", -Years(20) },
        { "backend", Years(20) },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void No_countdown_reads_below_nothing(string set, double seconds)
    {
        var save = SampleSaves.Middle();
        (save.mssion_remain_time, save.video_time, save.raid_remain_time, save.pvp_charge_time, save.pvp_ticket) = (600, 300, 900, 1200, 1);
        Start(save.ToJson());
        // Joining the season fills the tickets; then they are spent, and the next one is on its way.
        Play("until Menu_Main 60\ndismiss\ntap btn_pvp\nuntil Menu_PVP/lb_season_time\nwait 2");
        (UserData.Instance.pvp_ticket, UserData.Instance.pvp_charge_time) = (0, 1200);
        UserData.Instance.SaveLocal();

        var then = Noon.AddSeconds(seconds);
        if (set == "backend")
            Start(prepare: () => Outside.Backend = new Skewed(Outside.Backend, TimeSpan.FromSeconds(seconds)));
        else
            Start(now: then);
        foreach (var step in Tour)
        {
            // The offer's window may have passed by then.
            Play(step == "vip" ? Sight.Find("btn_vip") == null ? "wait 1" : "tap btn_vip\nuntil Popup_VIPPackage/btn_buy\nwait 1" : step);
            var found = NegativeTimer().Match(Sight.Describe());
            Assert.False(found.Success, $"{step}: {found.Value}");
        }
    }

    /// <summary>A start on a clock a year ahead costs that start alone: once the clock is right again, time away counts again.</summary>
    [Fact]
    public void A_year_ahead_for_one_start_stops_no_time_away()
    {
        var save = SampleSaves.Middle();
        (save.total_time, save.daily_get_time, save.daily_get_day) = (200_000, 0, 2);
        Start(save.ToJson());
        var away = Play("""
            until Popup_DailyBonus/btn_get 60
            tap Popup_DailyBonus/btn_get
            expect daily_get_day 3
            restart 2027-06-10T12:00:00Z
            until Popup_DailyBonus/btn_get 60
            tap Popup_DailyBonus/btn_get
            expect daily_get_day 4
            restart 2026-06-11T12:00:00Z
            until Menu_Main 60
            wait 2
            absent Popup_DailyBonus
            save
            state total_time
            restart 2026-06-18T12:00:00Z
            until Popup_DailyBonus/btn_get 60
            save
            state total_time
            """).Select(double.Parse).ToList();
        Assert.InRange(away[1] - away[0], 7 * 86400 - 60, 7 * 86400 + 60);
    }

    static double Years(int years) => years * 365.25 * 86400;

    // A minus before a figure of a clock, or one of a clock's parts below nothing; or no number at all.
    [GeneratedRegex(@"-\s*\d+\s*(:|d\b|h\b|m\b|s\b)|:\s*-\s*\d|NaN|∞")]
    private static partial Regex NegativeTimer();

    /// <summary>The backend's time, set apart from the device's.</summary>
    sealed class Skewed(IBackend real, TimeSpan by) : IBackend
    {
        public async Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            var answer = await real.Send(request);
            return answer is GetTimeResult time ? (TResult)(object)new GetTimeResult(time.Time + by) : answer;
        }
    }
}
