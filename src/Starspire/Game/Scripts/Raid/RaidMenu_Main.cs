/*
 * Sets up both sides in Open, then routes the blows. A hero's blow during the battle is handled in
 * OnAttack, which adds it to RaidConfig.boss_damage; the rest go to the base class. OpenResult
 * then brings up PopupRaidResult, which books that sum against the saved raid_hp. The battle flags
 * and the speed are passed through to RaidConfig, so RaidManager sees the same values.
 */
namespace Starspire;

/// <summary>The raid's fight: the raid team against the boss, which starts from the wounds it kept.</summary>
public sealed class RaidMenu_Main : BattleMenu<RaidTeamUI>
{
    public required RaidTeamUI monster_team;
    public required Label lb_boss_level;
    public required List<EquipUI> equipment_list;

    protected override RaidTeamUI OtherSide => monster_team;

    protected override UnitData.KIND OtherKind => UnitData.KIND.BOSS;

    protected override bool IsBattle { get => RaidConfig.is_battle; set => RaidConfig.is_battle = value; }

    protected override bool IsPlay { set => RaidConfig.is_play = value; }

    protected override float GameSpeed { get => RaidConfig.game_speed; set => RaidConfig.game_speed = value; }

    public override void Open()
    {
        base.Open();
        hero_team.SetUnitSlots(UnitCenter.GetHeroTeamBase(UserData.Instance.team_raid));
        monster_team.SetUnitSlots([RaidConfig.GetBoss()]);
        // Includes the gear totals, so RaidConfig.Init must have run before the menu opens.
        hero_team.SetUnitDataTotal(RaidConfig.GetHeroTeamTotal());
        // GetBoss builds a new UnitData on each call, so the slot and the total don't share one
        // object.
        monster_team.SetUnitDataTotal(RaidConfig.GetBoss());
        // Follows the totals, which carry the boss's full hit points; raid_hp then says how many
        // are left.
        monster_team.SetRemainHP(UserData.Instance.raid_hp);
        ShowGear(equipment_list, EquipCenter.GetSlot);
        SetBattle();
        lb_boss_level.Text = $"L.{RaidConfig.floor}";
    }

    /// <summary>All that the boss takes counts, overkill included.</summary>
    public override void OnAttack(AttackData attack_data)
    {
        if (attack_data.from == UnitData.KIND.HERO && RaidConfig.is_battle)
        {
            var damage = BattleRules.Defend(attack_data.damage, monster_team.defence, hero_team.defence);
            // Added before OnDamage, so that if this blow ends the fight the result finds it
            // counted. With 400 counted, a blow of 150 on a boss with 100 left makes 550.
            RaidConfig.boss_damage = Saturate.Add(RaidConfig.boss_damage, damage);
            monster_team.OnDamage(damage, attack_data.is_critical);
            return;
        }
        base.OnAttack(attack_data);
    }

    public override void OnBattleFinish(bool is_victory)
    {
        if (!is_victory && UserData.Instance.is_vibration)
            VantorDefines.Vibrate();
        base.OnBattleFinish(is_victory);
    }

    public override void ClickPause()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        RaidManager.Open(RaidManager.POPUP_LIST.Popup_Pause);
    }

    protected override void OpenResult() => RaidManager.Open(RaidManager.POPUP_LIST.Popup_RaidResult);

    /// <summary>
    /// The effect takes its place from the boss's slot, which is hidden right after; the base class
    /// goes on from there.
    /// </summary>
    protected override void ActionDeathOther()
    {
        EffectManager.Instance?.Play(EffectManager.NAME.SkillAttack, monster_team.slot_pos.WorldPosition, monster_team.Object);
        monster_team.slot_pos.SetActive(false);
        base.ActionDeathOther();
    }
}
