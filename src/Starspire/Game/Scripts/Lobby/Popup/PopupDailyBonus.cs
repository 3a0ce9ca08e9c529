/*
 * Shows the daily gifts and hands out the one that is due. The player's daily_get_day is the next
 * day to take, and daily_get_time the moment of the last gift; together they decide the marks, the
 * countdown and the buttons. SetItem binds the rows once, UpdateUI redraws the marks, and OnFrame
 * keeps the time and buttons current.
 */
namespace Starspire;

/// <summary>The calendar of daily gifts: the first at once, each later one a day after the last was taken.</summary>
public sealed class PopupDailyBonus : PopupBase
{
    public enum EVENT { UPDATE }

    public required Button btn_close, btn_get, btn_wait;
    public required Label lb_remain_time, lb_help;
    public required List<DailyItem> items;

    int final_day = 2;
    SecondsLabel countdown;

    static UserData Player => UserData.Instance;

    public void SetItem()
    {
        foreach (var (position, item) in items.Index())
        {
            item.day = position + 1;
            // A seat without a row in the table is hidden, so the table may hold fewer days than
            // the popup has seats.
            item.SetActive(DailyBonusTable.Find(item.day) != null);
            if (DailyBonusTable.Find(item.day) is { } row)
                item.SetItem(row);
        }
        // Takes the Index of the last row as the final day, which relies on the rows being in day
        // order. An empty table gives 0, so the calendar counts as done.
        final_day = CSVData.DailyBonusList.LastOrDefault()?.Index ?? 0;
        UpdateUI();
    }

    public void UpdateUI()
    {
        items.ForEach(item => item.UpdateUI());
        // Past the last day no gift comes again, every 24 hours or ever.
        lb_help.Key = Player.daily_get_day > final_day ? "Daily_Done" : "Daily_Help";
    }

    public void ClickClose() => Dismiss();

    public void ClickGetReward()
    {
        if (!LobbyConfig.IsActiveDailyBonus() || DailyBonusTable.Find(Player.daily_get_day) is not { } row)
            return;
        // The row was fetched before this step, so the gift is still that of the day just taken,
        // while the marks below already show the next one.
        Player.daily_get_day++;
        Player.daily_get_time = Player.total_time;
        UpdateUI();
        // Called directly so that the get button gives way to the waiting one at once, before the
        // gift is shown.
        OnFrame();
        Gift.Give(row.GetKind(), row.Reward, "Daily Reward");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetItem();
        btn_close.OnTap(ClickClose);
        btn_get.OnTap(ClickGetReward);
        EventManager.AddListener(EVENT.UPDATE, UpdateUI);
    }

    protected override void OnFrame()
    {
        var wait = Player.daily_get_day == 1 ? 0 : LobbyConfig.DailyBonusWait;
        // With a wait of 100, a gift taken at 1000 and the clock at 1030, 70 remain. The first day
        // has no wait.
        var remaining = wait + (Player.daily_get_time - Player.total_time);
        // Never shows more than the full wait, even if the last gift's time lies ahead of the
        // clock. Past the final day both buttons are hidden.
        countdown.Show(lb_remain_time, Math.Min(remaining, wait));
        btn_get.SetActive(remaining <= 0 && Player.daily_get_day <= final_day);
        btn_wait.SetActive(remaining > 0 && Player.daily_get_day <= final_day);
    }
}

/// <summary>One day of the calendar.</summary>
public sealed class DailyItem : Behaviour
{
    public int day = 1;
    public required Label lb_day, lb_reward;
    public required SceneObject go_check, go_select, icon_gold, icon_gem, icon_key;

    public void SetItem(DailyBonusTable row)
    {
        icon_gem.SetActive(row.GetKind() == Reward.KIND.GEM);
        icon_gold.SetActive(row.GetKind() == Reward.KIND.GOLD);
        icon_key.SetActive(row.GetKind() == Reward.KIND.KEY);
        lb_day.Text = $"{day}";
        lb_reward.Text = Defines.ReplacePrice(row.Reward);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // With day 3 next, days 1 and 2 are checked and lose their number, day 3 is selected, and
        // later days show only their number.
        var today = UserData.Instance.daily_get_day;
        go_select.SetActive(day == today);
        lb_day.SetActive(day >= today);
        go_check.SetActive(day < today);
    }
}
