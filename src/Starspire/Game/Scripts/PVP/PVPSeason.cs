using static Starspire.EquipmentsTable.KIND;

namespace Starspire;

/// <summary>The arena's rules: seasons, tiers, tickets and the rune pick. The caller saves.</summary>
public static class PVPSeason
{
    /// <summary>The rank of a player who has none.</summary>
    public const int NoRank = PVPTable.AnyRank;

    /// <summary>The emblem of a player without a tier.</summary>
    public const string Untiered = "bronze-normal";

    const string Pictures = "Images/PVP/";
    const int GemsPerHour = 10;

    // Rings and necklaces come from the arena alone.
    static readonly EquipmentsTable.KIND[] runeParts = [Necklace, Ring];

    static UserData Player => UserData.Instance;

    public static bool HasTicket => Player.pvp_ticket > 0;

    /// <summary>The first tier, best first, that admits both the rank (from 1) and the score.</summary>
    public static PVPTable? Tier(int rank, int score) => CSVData.PVPList.Find(row => row.Rank >= rank && score >= row.MinPoint);

    /// <summary>The player's tier is the judged season's, whether it rose or fell. True when it rose.</summary>
    public static bool TakeTier(PVPTable? tier)
    {
        if (tier == null)
            return false;
        var hasRisen = Player.pvp_grade < tier.Level;
        Player.pvp_grade = tier.Level;
        return hasRisen;
    }

    public static string Picture(PVPTable? row) => Pictures + (row?.Image ?? Untiered);

    /// <summary>The emblem of a tier level. A level without a row, 0 included, has the emblem of no tier.</summary>
    public static string GradePicture(int grade) => Picture(PVPTable.Find(grade));

    /// <summary>The emblem of the board's best player, by the score alone.</summary>
    public static string TopPicture(int score) => Picture(CSVData.PVPList.Find(row => row.Rank > 0 && score >= row.MinPoint));

    /// <summary>Where the player's season stands against the board's.</summary>
    public enum STATE
    {
        /// <summary>The board has not told its season, or told it in a week that has run out since.</summary>
        Waiting,

        /// <summary>The player's season is later than the board's: one of the two clocks is wrong, and the record waits for them to agree.</summary>
        Ahead,

        /// <summary>The player's season has ended: its runes are due before the next begins.</summary>
        Ended,

        Current,
    }

    /// <summary>The season as the board told it, and when it was asked.</summary>
    public readonly record struct Reading(int Season, DateTime Asked)
    {
        public static readonly Reading None = new(-1, default);

        public bool IsKnown => Season != -1;

        /// <summary>A board asked before a Monday midnight may have started a new season since.</summary>
        public bool HoldsAt(DateTime utc) => IsKnown && utc - Asked < UntilMonday(Asked);
    }

    public static STATE StateOf(Reading board, DateTime utc) =>
        !board.HoldsAt(utc) || Player.pvp_version == -1 ? STATE.Waiting
        : Player.pvp_version > board.Season ? STATE.Ahead
        : Player.pvp_version < board.Season ? STATE.Ended
        : STATE.Current;

    /// <summary>
    /// Takes in the board's season: a first visit joins it, a player who skipped seasons is judged on the last that ended,
    /// and a season ahead of it is kept as it is. True when the record started afresh.
    /// </summary>
    public static bool Meet(int current)
    {
        var isNew = Player.pvp_version == -1;
        if (isNew)
            Join(current);
        Player.pvp_version = JudgedSeason(current);
        return isNew;
    }

    /// <summary>The season whose tier a returning player is judged on: one that skipped seasons is judged on the last that ended.</summary>
    public static int JudgedSeason(int current) => Player.pvp_version == -1 || Player.pvp_version < current - 1 ? current - 1 : Player.pvp_version;

    /// <summary>Pays the ended season's runes and joins the board's. Nothing unless the season has ended, so a season is paid once.</summary>
    public static bool Collect(Reading board, DateTime utc, int runes)
    {
        if (StateOf(board, utc) != STATE.Ended)
            return false;
        Player.Earn(Reward.KIND.RUNE, runes);
        Join(board.Season);
        return true;
    }

    /// <summary>Starts the player's record afresh in that season, with a full stock of tickets.</summary>
    public static void Join(int season)
    {
        Player.pvp_version = season;
        (Player.pvp_point, Player.pvp_grade, Player.pvp_win, Player.pvp_lose) = (0, 0, 0, 0);
        Refill();
        (PVPConfig.pvp_rank, PVPConfig.pvp_point) = (0, 0);
    }

    public static void Refill() => (Player.pvp_ticket, Player.pvp_charge_time) = (LobbyConfig.pvp_ticket_max, PVPConfig.ticket_charge_time);

    /// <summary>An empty stock refills by itself once its countdown has run out. True when it just did.</summary>
    public static bool Regenerate()
    {
        if (HasTicket || Player.pvp_charge_time > 0)
            return false;
        Refill();
        return true;
    }

    /// <summary>Gems for a refill now: 10 for each whole hour that the countdown still has to run within its day, and 10 more.</summary>
    public static int RefillPrice(float seconds_left) => Defines.GetRemainTime(seconds_left).Hours * GemsPerHour + GemsPerHour;

    /// <summary>The time until the next Monday 00:00 UTC, to the second: a whole week at that moment itself.</summary>
    public static TimeSpan WeekLeft(DateTime utc) => TimeSpan.FromSeconds(Math.Ceiling(UntilMonday(utc).TotalSeconds));

    // Counted back from the day's end rather than forward to a date: the last week of the calendar has no next Monday.
    static TimeSpan UntilMonday(DateTime utc)
    {
        var days = (7 + DayOfWeek.Monday - utc.DayOfWeek) % 7;
        return TimeSpan.FromDays(days == 0 ? 7 : days) - utc.TimeOfDay;
    }

    /// <summary>Spends the ticket and books the match as lost, for the fight to turn into a win.</summary>
    public static void BookLoss()
    {
        Player.pvp_ticket--;
        if (Tier(PVPConfig.pvp_rank, PVPConfig.pvp_point) is not { } tier)
            return;
        Player.pvp_lose++;
        Player.pvp_point -= tier.LosePoint;
        Player.UploadPVP();
    }

    /// <summary>
    /// Settles a match that was booked as lost: a win takes the loss back and adds the win. The points that it
    /// brought, or less than none for what it cost; null without a tier, when nothing changes.
    /// </summary>
    public static int? Settle(bool is_victory)
    {
        if (Tier(PVPConfig.pvp_rank, PVPConfig.pvp_point) is not { } tier)
            return null;
        if (!is_victory)
            return -tier.LosePoint;
        Player.pvp_win++;
        Player.pvp_lose--;
        Player.pvp_point += tier.WinPoint + tier.LosePoint;
        return tier.WinPoint;
    }

    public static int GetPickIndex(EquipmentsTable.GRADE_KIND grade) => EquipmentsTable.GetPickIndex(runeParts, grade);

    /// <summary>Whether another player's state has a team to fight with: the duel team, or else the tower team.</summary>
    public static bool CanFight(UserData enemy) => HitPoints(enemy, enemy.team_pvp) > 0 || HitPoints(enemy, enemy.team_tower) > 0;

    /// <summary>Draws a necklace or a ring for the runes, into the bag. The chest's number is the grade's, from 1.</summary>
    public static (int Chest, EquipData Item) PickEquipment(int rune_price)
    {
        Player.pvp_rune -= rune_price;
        var grade = ChanceTable.Find(ChanceTable.KIND.Equipments)?.PickEquipmentsGrade(1, 5) ?? default;
        var item = EquipCenter.MakeItem(GetPickIndex(grade));
        EquipCenter.AddInventory(item);
        return ((int)grade + 1, item);
    }

    static long HitPoints(UserData player, List<int> team) => UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(player.unit_inventory, team)).hp;
}
