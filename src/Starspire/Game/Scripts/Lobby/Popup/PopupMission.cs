/*
 * Lists the current missions with their progress, pays out a finished one on a tap, and brings in
 * a new set when the time runs out. PopupMission hands each row it shows a mission and the
 * RewardItem callback; MissionItem draws itself and sends a tap back through that callback.
 * Opening, the frame check and a tap can all lead to Renew, which runs CheckMission before
 * anything is drawn. The frame check and the tap both decide by the remaining time in UserData.
 */
namespace Starspire;

/// <summary>Today's missions, their rewards, and the time until the next set.</summary>
public sealed class PopupMission : PopupBase
{
    public required Button btn_close;
    public required Label lb_complete_count, lb_remain_time;
    public required List<MissionItem> mission_items;

    SecondsLabel countdown;

    static bool IsDayOver => UserData.Instance.mssion_remain_time <= 0;

    public override void OpenPopup()
    {
        base.OpenPopup();
        Renew();
    }

    public void SetItem()
    {
        var missions = MissionData.GetMissions();
        foreach (var (position, item) in mission_items.Index())
        {
            // Rows beyond the missions are hidden: with 3 missions and 5 rows, positions 3 and 4
            // are switched off.
            item.SetActive(position < missions.Count);
            // Assigned rather than added, so a tap still calls RewardItem once however often the
            // rows are refilled.
            item.ActionReward = RewardItem;
            if (position < missions.Count)
                item.SetMission(missions[position]);
        }
    }

    public void UpdateCount()
    {
        var missions = MissionData.GetMissions();
        lb_complete_count.Text = $"{missions.Count(mission => mission.is_reward)} / {missions.Count}";
    }

    public void UpdateRemainTime()
    {
        if (IsDayOver)
            Renew();
        countdown.Show(lb_remain_time, UserData.Instance.mssion_remain_time);
    }

    public void RewardItem(MissionItem item)
    {
        // The tap may come before this frame's look has seen the day run out.
        if (IsDayOver)
        {
            Renew();
            return;
        }
        // A second tap on a paid mission stops here, because is_reward is already true.
        if (item is not { mission_data: { is_reward: false } mission, mission_table: { } row } || !mission.IsReached())
            return;
        // Set before the redraw, since the row's buttons and the completed count both read it.
        mission.is_reward = true;
        item.UpdateItem();
        UpdateCount();
        Gift.Give(row.GetRewardKind(), row.Reward_Count, "RewardMission");
    }

    public void ClickClose() => Dismiss();

    protected override void OnStart() => btn_close.OnTap(ClickClose);

    protected override void OnFrame() => UpdateRemainTime();

    void Renew()
    {
        MissionData.CheckMission();
        SetItem();
        UpdateCount();
    }
}

public sealed class MissionItem : Behaviour
{
    public Action<MissionItem>? ActionReward;
    public required SceneObject btn_complete, btn_progress;
    public required Button btn_success;
    public required Label lb_title, lb_count, lb_reward;
    public required Sprite icon_reward;
    public required ProgressBar slider_count;
    public Mission? mission_data;
    public MissionTable? mission_table;

    public void SetMission(Mission mission)
    {
        (mission_data, mission_table) = (mission, MissionTable.Find(mission.index));
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (mission_data is not { } mission || mission_table is not { } row)
            return;
        icon_reward.Picture = VantorDefines.GetResourceSprite(Kit.IconOf(row.GetRewardKind()));
        lb_reward.Text = Defines.ReplacePrice(row.Reward_Count);
        lb_count.Text = row.GetCase2Kind() == MissionTable.Case2Kind.Count ? $"{mission.count} / {mission.value}" : $"{mission.value}";
        // The cast keeps the fraction: 3 of 5 gives 0.6, where whole-number division would give 0.
        slider_count.Value = (float)mission.count / mission.value;
        // Exactly one of the three shows: rewarded first, else reached, else still in progress.
        btn_complete.SetActive(mission.is_reward);
        btn_success.SetActive(mission.IsReached() && !mission.is_reward);
        btn_progress.SetActive(!mission.IsReached() && !mission.is_reward);
        OnLocalize();
    }

    public void OnLocalize() => lb_title.Key = mission_table?.LocalizationKey;

    public void ClickReward() => ActionReward?.Invoke(this);

    protected override void OnCreate() => btn_success.OnTap(ClickReward);
}
