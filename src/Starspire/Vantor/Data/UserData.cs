namespace Starspire;

/// <summary>The live player state. Other objects of this class hold another player's save, and are never saved.</summary>
public sealed partial class UserData : PlayerRecord
{
    public static UserData? instance;

    public bool is_change_name;
    public bool isInit;

    /// <summary>Heroes and items that still wear their "new" badge.</summary>
    public readonly List<int> unique_no_new = [];

    public static UserData Instance => instance ??= new() { isInit = true };

    public void Init() => isInit = true;

    public void ResetData()
    {
        new SaveData().CopyTo(this);
        is_change_name = false;
        unique_no_new.Clear();
    }

    public int GetUniqueNo()
    {
        unique_no_new.Add(++unique_no);
        return unique_no;
    }

    /// <summary>True once for each newly issued number: asking takes its badge off.</summary>
    public bool IsNewUniqueNo(int number) => Instance.unique_no_new.Remove(number);

    /// <summary>How much of a currency the player holds.</summary>
    public long Amount(Reward.KIND kind) => kind == Reward.KIND.GOLD ? gold : Purse(kind);

    public bool CanPay(Reward.KIND kind, long price) => price >= 0 && Amount(kind) >= price;

    /// <summary>Takes the price and returns true, or takes nothing. The caller saves.</summary>
    public bool TryPay(Reward.KIND kind, long price)
    {
        if (!CanPay(kind, price))
            return false;
        Change(kind, -price);
        return true;
    }

    /// <summary>Adds to a currency, stopping at its limit, and returns the reward to show. The caller saves.</summary>
    public Reward Earn(Reward.KIND kind, long amount)
    {
        amount = Math.Max(0, amount);
        Change(kind, amount);
        return new(kind, amount);
    }

    public void CheckTime()
    {
        play_time = Math.Max(0, play_time);
        total_time = Math.Max(0, total_time);
    }

    /// <summary>Runs the play-time clocks for one frame. Countdowns go on below zero.</summary>
    public void PlayTime()
    {
        var seconds = Clock.UnscaledDelta;
        server_time += seconds;
        play_time += seconds;
        total_time += seconds;
        package_time += seconds;
        if (is_interstitial)
            interstitial_time += seconds;
        missionClock.CountDown(ref mssion_remain_time, seconds);
        videoClock.CountDown(ref video_time, seconds);
        raidClock.CountDown(ref raid_remain_time, seconds);
        if (pvp_ticket < LobbyConfig.pvp_ticket_max)
            ticketClock.CountDown(ref pvp_charge_time, seconds);
    }

    Countdown missionClock, videoClock, raidClock, ticketClock;

    void Change(Reward.KIND kind, long by)
    {
        var amount = Saturate.Add(Amount(kind), by);
        if (kind == Reward.KIND.GOLD)
            gold = amount;
        else
            Purse(kind) = Saturate.ToInt(amount);
    }

    ref int Purse(Reward.KIND kind)
    {
        switch (kind)
        {
            case Reward.KIND.GEM: return ref gem;
            case Reward.KIND.KEY: return ref key;
            case Reward.KIND.STONE: return ref stone;
            case Reward.KIND.RUNE: return ref pvp_rune;
            case Reward.KIND.TICKET: return ref pvp_ticket;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// A float holding a day's seconds moves in steps of half a frame. What each subtraction rounds away
    /// is carried to the next, or the day would run minutes wrong in every hour.
    /// </summary>
    struct Countdown
    {
        double carried;

        public void CountDown(ref float remaining, float seconds)
        {
            var exact = remaining + carried - seconds;
            remaining = (float)exact;
            carried = float.IsFinite(remaining) ? exact - remaining : 0;
        }
    }
}
