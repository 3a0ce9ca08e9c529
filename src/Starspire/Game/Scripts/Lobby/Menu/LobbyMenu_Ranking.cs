namespace Starspire;

/// <summary>The six leaderboards, one at a time.</summary>
public sealed class LobbyMenu_Ranking : LobbyTab
{
    public required Toggle tg_top_floor, tg_top_boss, tg_top_boss_damage, tg_top_card_points, tg_top_tower2, tg_top_pvp;
    public required RankingBase rank_top_floor, rank_top_boss, rank_top_boss_damage, rank_top_card_points, rank_top_tower2, rank_top_pvp;

    protected override Background.KIND Backdrop => Background.KIND.L_RANK;

    (Toggle Tab, RankingBase Panel)[] Boards =>
    [
        (tg_top_floor, rank_top_floor), (tg_top_boss, rank_top_boss), (tg_top_boss_damage, rank_top_boss_damage),
        (tg_top_card_points, rank_top_card_points), (tg_top_tower2, rank_top_tower2), (tg_top_pvp, rank_top_pvp),
    ];

    public override void Open()
    {
        base.Open();
        foreach (var (_, panel) in Boards)
            panel.is_update = false;
        tg_top_floor.IsOn = true;
    }

    public void ClickTab()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        OpenTab();
    }

    public void OpenTab()
    {
        foreach (var (tab, panel) in Boards)
            panel.SetActive(tab.IsOn);
        Boards.FirstOrDefault(board => board.Tab.IsOn).Panel?.Open();
    }

    protected override void OnShown() => OpenTab();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (tab, _) in Boards)
            tab.OnTap(ClickTab);
    }
}
