/*
 * Sets up both sides of a duel and reports its outcome. Open fills the names, slots, totals and
 * gear for player and opponent, then SetBattle readies the fight that the base class runs. The
 * overridden properties keep the base's state in PVPConfig, which the manager and the result popup
 * share. When a fight ends, OnBattleFinish records who won and OpenResult brings up the popup that
 * settles the match.
 */
namespace Starspire;

/// <summary>The duel's fight: the player's duel team against the team rebuilt from the opponent's save.</summary>
public sealed class PVPMenu_Main : BattleMenu<PVPTeamUI>
{
    public required PVPTeamUI enemy_team;
    public required Label lb_hero_name, lb_enemy_name;
    public required List<EquipUI> hero_equipments, enemy_equipments;

    protected override PVPTeamUI OtherSide => enemy_team;

    protected override UnitData.KIND OtherKind => UnitData.KIND.ENEMY;

    protected override bool IsBattle { get => PVPConfig.is_battle; set => PVPConfig.is_battle = value; }

    protected override bool IsPlay { set => PVPConfig.is_play = value; }

    /// <summary>
    /// Stored outside the menu, so a speed chosen in one duel still holds in the next.
    /// </summary>
    protected override float GameSpeed { get => PVPConfig.game_speed; set => PVPConfig.game_speed = value; }

    /// <summary>
    /// Without an opponent each read builds a new blank one, so Open reads it once and keeps it.
    /// </summary>
    static UserData Enemy => PVPConfig.EnemyData ?? new UserData();

    /// <summary>The opponent fights with the duel team, or with the tower team when the duel team has no hit points.</summary>
    public static List<int> EnemyTeam(UserData enemy) =>
        UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(enemy.unit_inventory, enemy.team_pvp)).hp >= 1 ? enemy.team_pvp : enemy.team_tower;

    public override void Open()
    {
        base.Open();
        var (player, enemy) = (UserData.Instance, Enemy);
        lb_hero_name.Text = player.display_name;
        lb_enemy_name.Text = enemy.display_name;
        // Chosen once and used for both the slots and the total, so that the heroes shown are the
        // ones whose strength is fought with.
        var team = EnemyTeam(enemy);
        hero_team.SetUnitSlots(UnitCenter.GetHeroTeamBase(player.team_pvp));
        enemy_team.SetUnitSlots(UnitCenter.GetHeroTeamBase(enemy.unit_inventory, team));
        // The slots show the heroes singly; the totals pool each team and add the worn gear, and
        // are what a side fights with.
        hero_team.SetUnitDataTotal(PVPConfig.GetMyTeamTotal());
        enemy_team.SetUnitDataTotal(PVPConfig.GetTeamTotal(enemy, team));
        EquipUI.ShowWorn(hero_equipments, EquipCenter.GetSlot);
        EquipUI.ShowWorn(enemy_equipments, kind => EquipCenter.GetSlot(enemy.equip_inventory, enemy.equip_list, kind));
        // Comes last, once both sides have their slots and totals.
        SetBattle();
    }

    public override void OnBattleFinish(bool is_victory)
    {
        // Stored before the base handles the finish, because the result popup reads is_victory as
        // it opens to settle the match.
        PVPConfig.is_victory = is_victory;
        base.OnBattleFinish(is_victory);
    }

    public override void ClickPause()
    {
        // The same two conditions as the manager's MayPause: taps during the countdown or after
        // the fight do nothing, not even a sound.
        if (!PVPConfig.is_play || !PVPConfig.is_battle)
            return;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        PVPManager.Open(PVPManager.POPUP_LIST.Popup_Pause);
    }

    protected override void OpenResult() => PVPManager.Open(PVPManager.POPUP_LIST.Popup_PVPResult);

    /// <summary>The opponent's side fell: the player won.</summary>
    void ActionDeathEnemy() => ActionDeathOther();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the opponent's side is hooked up here, after the base has done its own setup.
        enemy_team.ActionDeath = ActionDeathEnemy;
    }
}
