/*
 * Checks the duel season: tiers and their pictures, the weekly countdown, the change of season,
 * tickets, and whether another player can be fought. The rules read the static player and
 * configuration, so a test sets those first, calls the rule and compares the fields it may have
 * changed. Times are passed in as arguments, which lets a test move the clock back and forth. A
 * match is booked as lost before it is fought, and a season must be met before it is collected.
 */
using System.Globalization;

namespace Starspire.Tests;

public class PVPSeasonTests : GameTest
{
    static UserData Player => UserData.Instance;

    public PVPSeasonTests() => CSVData.LoadDataAll();

    /// <summary>
    /// Points alone don't reach the upper tiers: 2200 gives level 18 at rank 1 but 17 at rank 2,
    /// and 1200 gives 13 at rank 5 but 12 without a rank. Below 0 points there is no tier, and the
    /// test writes that null as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2200, 18)]
    [InlineData(2, 2200, 17)]
    [InlineData(5, 1200, 13)]
    [InlineData(PVPSeason.NoRank, 1200, 12)]
    [InlineData(PVPSeason.NoRank, 0, 1)]
    [InlineData(PVPSeason.NoRank, -1, 0)]
    public void ATierAdmitsBothTheRankAndThePoints(int rank, int score, int level) => Assert.Equal(level, PVPSeason.Tier(rank, score)?.Level ?? 0);

    /// <summary>
    /// Zero, negative and too high grades fall back to one picture instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "bronze-normal")]
    [InlineData(-3, "bronze-normal")]
    [InlineData(99, "bronze-normal")]
    [InlineData(1, "bronze-3")]
    [InlineData(18, "star-1")]
    public void AGradeWithoutARowShowsNoTier(int grade, string image) => Assert.Equal("Images/PVP/" + image, PVPSeason.GradePicture(grade));

    /// <summary>
    /// A rank equal to the row's number stands alone, as in "3". When they differ the row covers
    /// several ranks and shows its last as "~3".
    /// </summary>
    [Theory]
    [InlineData(PVPTable.AnyRank, 7, "-")]
    [InlineData(1, 1, "1")]
    [InlineData(3, 3, "3")]
    [InlineData(3, 2, "~3")]
    [InlineData(50, 6, "~50")]
    public void TheTierTableWritesRanksAsTheyStand(int rank, int number, string text) => Assert.Equal(text, PopupRankingReward.RankText(rank, number));

    /// <summary>
    /// A Tuesday at 13:20:45 has 5 days, 10:39:15 left. At Monday midnight a full 7 days begin, not
    /// zero, and half a second later the rest is still rounded up to 7. In the last case the coming
    /// Monday lies beyond the largest DateTime, so the rule must manage without building that date.
    /// </summary>
    [Theory]
    [InlineData("2026-06-16T13:20:45", 5, 10, 39, 15)]
    [InlineData("2026-06-14T23:59:59", 0, 0, 0, 1)]
    [InlineData("2026-06-14T23:58:00", 0, 0, 2, 0)]
    [InlineData("2026-06-15T00:00:00", 7, 0, 0, 0)]
    [InlineData("2026-06-15T00:00:00.5", 7, 0, 0, 0)]
    [InlineData("9999-12-31T23:59:59", 2, 0, 0, 1)]
    public void TheWeekRunsOutAtMondayMidnight(string utc, int days, int hours, int minutes, int seconds) =>
        Assert.Equal(new TimeSpan(days, hours, minutes, seconds), PVPSeason.WeekLeft(Utc(utc)));

    /// <summary>
    /// The strings name no time zone, so their digits are kept as they stand and the result doesn't
    /// depend on the machine's zone.
    /// </summary>
    static DateTime Utc(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>
    /// The prices fit ten gems times the hours of the day plus one: 5:59 costs 60, and 23 hours and
    /// a second cost 240. Zero and negative rests still cost 10, and so does a full 86,400 seconds,
    /// where the hours start again from 0.
    /// </summary>
    [Theory]
    [InlineData(5 * 3600 + 59 * 60, 60)]
    [InlineData(3599, 10)]
    [InlineData(0, 10)]
    [InlineData(-5, 10)]
    [InlineData(23 * 3600 + 1, 240)]
    [InlineData(86400, 10)]
    public void ARefillCostsTenGemsAnHourLeft(float seconds, int gems) => Assert.Equal(gems, PVPSeason.RefillPrice(seconds));

    /// <summary>
    /// With 12 running, a player already in 12 is judged on 12. Any older season, even the -1 of
    /// none, gives 11, the one before the current.
    /// </summary>
    [Theory]
    [InlineData(-1, 12, 11)]
    [InlineData(8, 12, 11)]
    [InlineData(11, 12, 11)]
    [InlineData(12, 12, 12)]
    public void APlayerWhoSkippedSeasonsIsJudgedOnTheLastThatEnded(int own, int current, int judged)
    {
        Player.pvp_version = own;
        Assert.Equal(judged, PVPSeason.JudgedSeason(current));
    }

    /// <summary>
    /// A -1 on either side means the season isn't known yet. Otherwise the player's season is
    /// compared with the board's: equal is Current, lower is Ended, higher is Ahead. An equal
    /// answer counts just for the week it was asked in, so it expires at Monday midnight even if it
    /// is only 25 seconds old.
    /// </summary>
    [Theory]
    [InlineData(-1, 1327, "2026-06-10T12:00:00", "2026-06-10T12:00:00", PVPSeason.STATE.Waiting)]
    [InlineData(1327, -1, "2026-06-10T12:00:00", "2026-06-10T12:00:00", PVPSeason.STATE.Waiting)]
    [InlineData(1327, 1327, "2026-06-14T23:59:35", "2026-06-14T23:59:59.9", PVPSeason.STATE.Current)]
    // Told before Monday midnight: by then the board may be in the next season.
    [InlineData(1327, 1327, "2026-06-14T23:59:35", "2026-06-15T00:00:00", PVPSeason.STATE.Waiting)]
    [InlineData(1327, 1327, "2026-06-15T00:00:00", "2026-06-21T23:59:59", PVPSeason.STATE.Current)]
    [InlineData(1326, 1327, "2026-06-10T12:00:00", "2026-06-10T12:00:00", PVPSeason.STATE.Ended)]
    [InlineData(1328, 1327, "2026-06-10T12:00:00", "2026-06-10T12:00:00", PVPSeason.STATE.Ahead)]
    public void TheSeasonStandsAgainstTheBoardsAsLongAsItsWeek(int own, int board, string asked, string now, PVPSeason.STATE state)
    {
        Player.pvp_version = own;
        Assert.Equal(state, PVPSeason.StateOf(new(board, Utc(asked)), Utc(now)));
    }

    [Fact]
    public void AClockPutBackAndForthNeitherWipesTheRecordNorPaysASeasonTwice()
    {
        LobbyConfig.pvp_ticket_max = 20;
        (Player.pvp_version, Player.pvp_point, Player.pvp_win, Player.pvp_rune) = (1327, 900, 40, 0);
        var (week, weekBefore, weekAfter) = (Utc("2026-06-10T12:00:00"), Utc("2026-06-03T12:00:00"), Utc("2026-06-17T12:00:00"));

        // Boards that are older than the player's season, or equal to it, must neither start a
        // season nor pay one, so points, wins and runes stay untouched.
        foreach (var (board, time) in new[] { (1326, weekBefore), (0, Utc("1970-01-01T00:00:00")), (1327, week) })
        {
            Assert.False(PVPSeason.Meet(board));
            Assert.False(PVPSeason.Collect(new(board, time), time, 500));
        }
        Assert.Equal((1327, 900, 40, 0), (Player.pvp_version, Player.pvp_point, Player.pvp_win, Player.pvp_rune));

        // The first step forward pays 500 runes and clears the points. Going back to 1327 and
        // again to 1328 passes the same change once more, and the runes must still be 500, not
        // 1000.
        PVPSeason.Meet(1328);
        Assert.True(PVPSeason.Collect(new(1328, weekAfter), weekAfter, 500));
        PVPSeason.Meet(1327);
        Assert.False(PVPSeason.Collect(new(1327, week), week, 500));
        PVPSeason.Meet(1328);
        Assert.False(PVPSeason.Collect(new(1328, weekAfter), weekAfter, 500));
        Assert.Equal((1328, 0, 500), (Player.pvp_version, Player.pvp_point, Player.pvp_rune));
    }

    /// <summary>
    /// The loss costs 10 points at 500 and 20 at 2300 with rank 1. Without a tier no loss is
    /// counted and no points go, but the ticket is spent all the same.
    /// </summary>
    [Theory]
    [InlineData(PVPSeason.NoRank, 500, 1, 490)]
    [InlineData(1, 2300, 1, 2280)]
    [InlineData(PVPSeason.NoRank, -1, 0, -1)]
    public void AMatchIsBookedAsLostBeforeItIsFought(int rank, int points, int losses, int booked)
    {
        (Player.pvp_ticket, Player.pvp_point, Player.pvp_lose) = (3, points, 0);
        (PVPConfig.pvp_rank, PVPConfig.pvp_point) = (rank, points);

        PVPSeason.BookLoss();

        Assert.Equal((2, losses, booked), (Player.pvp_ticket, Player.pvp_lose, Player.pvp_point));
    }

    [Fact]
    public void AnEmptyStockRefillsOnlyOnceItsCountdownHasRunOut()
    {
        LobbyConfig.pvp_ticket_max = 20;
        (Player.pvp_ticket, Player.pvp_charge_time) = (1, -10);
        Assert.False(PVPSeason.Regenerate());
        (Player.pvp_ticket, Player.pvp_charge_time) = (0, 1);
        Assert.False(PVPSeason.Regenerate());
        Player.pvp_charge_time = 0;
        Assert.True(PVPSeason.Regenerate());
        Assert.Equal((20, PVPConfig.ticket_charge_time), (Player.pvp_ticket, Player.pvp_charge_time));
    }

    [Fact]
    public void AnotherPlayerWithNothingUsableCannotBeFought()
    {
        // Built on the first hero of the loaded table, so the usable save differs from the others
        // just in what makes them unusable.
        var hero = new Unit(level: 1, star: 1, index: CSVData.HeroList[0].Index, unique_no: 1);
        var usable = new SaveData { unit_inventory = [hero], team_tower = [1] };
        // The save names a team for both modes, but the hero's index has no row in the table, so
        // neither team has anyone to send.
        var unknown = new SaveData { unit_inventory = [new(1, 1, index: 999, 1)], team_pvp = [1, 1, 1, 1], team_tower = [1] };
        // Stars below and above the range, on a hero who does exist.
        var impossible = new SaveData { unit_inventory = [new(1, star: 0, hero.index, 1), new(1, star: 99, hero.index, 2)], team_pvp = [1, 2] };
        // The hero is valid but stands in the fifth place of both teams, past the four that count.
        var overlong = new SaveData { unit_inventory = [hero], team_pvp = [-1, -1, -1, -1, 1], team_tower = [-1, -1, -1, -1, 1] };

        Assert.True(PVPSeason.CanFight(OtherPlayer.Read(usable.ToJson(), "0123456789", "Vega")!));
        // Each save goes through JSON and OtherPlayer.Read, as a rival's would, so reading must
        // survive the bad values and leave the refusal to CanFight.
        Assert.All([unknown, impossible, overlong, new SaveData()], save => Assert.False(PVPSeason.CanFight(OtherPlayer.Read(save.ToJson(), "0123456789", "Vega")!)));
    }
}
