/*
 * Runs the fight on one floor panel, from filling it to reporting the outcome. SetUI, SetHero and
 * SetMonster come first, then SetBattle, which works out the strike intervals from the teams'
 * speeds; OnBattle then starts the fight. A team's death stops the fight: a loss is reported at
 * once through ActionBattleFinish, while a win first pays into GameConfig, shows the reward and,
 * if the gauge is full, waits for the bless popup. The run's totals live in the static GameConfig,
 * so two panels can take turns on the same run.
 */
namespace Starspire;

/// <summary>
/// One floor of the tower, and the referee of its fight: it sets the strike intervals, judges each strike, pays the
/// floor, fills the bless gauge and holds the battle speed.
/// </summary>
public sealed class FloorUI : Behaviour
{
    /// <summary>A gauge that is filled fills its bar in a fifth of a second of battle time.</summary>
    const float GaugeQuickness = 5;

    public Action<bool>? ActionBattleFinish;
    public Action? ActionPause;
    public NumberLongUI? n_gold;
    public NumberUI? n_key;
    public required Label lb_title, lb_floor;
    public required Sprite sp_bg;
    public required Button btn_auto_enter, btn_pause;
    public required SpeedButton speed_button;
    public required BattleTeamUI hero_team, monster_team;
    public PoolManager? pool_reward;
    public required ProgressBar slider_bless;
    /// <summary>
    /// The gauge value the bar starts from; while it equals GameConfig.bless_value, OnFrame leaves
    /// the bar alone.
    /// </summary>
    public float bless_value_old;
    public float bless_fill;
    public required List<EquipUI> equipment_list;

    static bool IsSecondTower => GameConfig.IsSecondTower;

    public void SetUI(int floor)
    {
        lb_floor.Text = $"{floor}";
        var room = Dice.Between(1, 4);
        sp_bg.Picture = Picture.Load(IsSecondTower ? $"Images/Dungeon/Tower2_{room}" : $"Images/Dungeon/Tower_{room}");
        sp_bg.Mirrored = Dice.Between(0, 1) == 1;
        btn_auto_enter.SetActive(LobbyConfig.is_auto_enter);
    }

    public void SetHero(List<UnitData>? datas)
    {
        if (datas != null)
            hero_team.SetHeroUnit(datas);
    }

    public void SetMonster(List<UnitData>? datas)
    {
        if (datas != null)
            monster_team.SetUnit(datas);
    }

    public void SetBattle()
    {
        SetBless();
        UpdateGold(false);
        hero_team.Init(UnitData.KIND.HERO);
        monster_team.Init(UnitData.KIND.MONSTER);
        pool_reward?.DeActiveAll();
        hero_team.ActionAttack = monster_team.ActionAttack = OnAttack;
        (hero_team.attack_speed, monster_team.attack_speed) = BattleRules.Intervals(hero_team.speed, monster_team.speed);
        UpdateSpeedUI();
    }

    /// <summary>
    /// Sets just the flag; while it stands, OnFrame copies the chosen speed into Defines.timeScale.
    /// </summary>
    public void OnBattle() => GameConfig.is_battle = true;

    public void StopBattle()
    {
        // With the flag down, OnFrame no longer writes the time scale, so the 1 set next stays.
        GameConfig.is_battle = false;
        Defines.timeScale = 1;
    }

    public void EndBattle() { }

    public void OnRebirth()
    {
        GameConfig.rebirth_count += 1;
        hero_team.OnRebirth();
    }

    /// <summary>The judge of every strike.</summary>
    public void OnAttack(AttackData attack_data) => BattleTeamUI.Judge(attack_data, hero_team, monster_team);

    public void ActionDeathHero()
    {
        StopBattle();
        ActionBattleFinish?.Invoke(false);
    }

    public void ActionDeathMonster()
    {
        StopBattle();
        VictoryReward();
    }

    public void VictoryReward()
    {
        var (kind, count) = (Reward.KIND.GOLD, 0);
        // Floors 100, 200 and so on pay keys instead of gold: one in the first tower, five in the
        // second.
        if (GameConfig.floor % 100 != 0)
        {
            // The table row was stored by GameMenu_Main.GetMonsterDataList when the floor was set
            // up; without one the reward is 0.
            count = GameConfig.tower_table?.GetReward() ?? 0;
            GameConfig.gold += count;
        }
        else
        {
            (kind, count) = (Reward.KIND.KEY, IsSecondTower ? 5 : 1);
            GameConfig.key += count;
        }
        MakeRewardUI(kind, count);
        UpdateGold(true);
        AddBless();
    }

    public void MakeRewardUI(Reward.KIND kind, int count)
    {
        // With no pool there is no reward animation to wait for, so its end is called by hand and
        // the run goes on.
        if (pool_reward == null)
        {
            RemoveRewardUI(null);
            return;
        }
        var item = pool_reward.Take<TowerRewardItem>();
        item.Object.Position = Vector3.Zero;
        item.ActionFinish = RemoveRewardUI;
        item.Play(kind, count);
    }

    /// <summary>
    /// Decides whether the floor ends now or after a blessing. With bless_max at 4, a value of 3
    /// reports the win at once, while 4 opens the popup and leaves the report to CloseBless.
    /// </summary>
    public void RemoveRewardUI(TowerRewardItem? item)
    {
        if (GameConfig.bless_value < GameConfig.bless_max)
        {
            ActionBattleFinish?.Invoke(true);
            return;
        }
        EventManager.Broadcast(GameManager.EVENT.POPUP_OPEN, GameManager.POPUP_LIST.Popup_Bless);
        // Assigned at each opening because GameMenu_Main puts its own handler on the same popup
        // after a rebirth.
        GameManager.Instance?.GetPopup(GameManager.POPUP_LIST.Popup_Bless)?.ActionClose = CloseBless;
    }

    public void CloseBless(PopupBase popup)
    {
        InitBless();
        ActionBattleFinish?.Invoke(true);
    }

    /// <summary>
    /// The old and the current value are both zeroed, so OnFrame has nothing left to fill.
    /// </summary>
    public void InitBless()
    {
        bless_value_old = 0;
        GameConfig.bless_value = 0;
        slider_bless.Value = 0;
        bless_fill = 0;
    }

    public void SetBless()
    {
        bless_value_old = GameConfig.bless_value;
        slider_bless.Value = GameConfig.bless_value / GameConfig.bless_max;
    }

    /// <summary>
    /// Keeps the value before the win as the start of the fill: from 2 to 3 with bless_max at 4,
    /// the bar runs from 0.5 to 0.75.
    /// </summary>
    public void AddBless()
    {
        bless_fill = 0;
        bless_value_old = GameConfig.bless_value;
        GameConfig.bless_value += 1;
    }

    public void UpdateGold(bool is_animation)
    {
        if (is_animation)
        {
            n_gold?.value = GameConfig.gold;
            n_key?.value = GameConfig.key;
        }
        else
        {
            n_gold?.holdvalue = GameConfig.gold;
            n_key?.holdvalue = GameConfig.key;
        }
    }

    public void ChangeSpeed(float speed)
    {
        GameConfig.game_speed = speed;
        UpdateSpeedUI();
    }

    public void UpdateSpeedUI() => speed_button.Show(GameConfig.game_speed);

    public void UpdateTimeSpeed()
    {
        // Outside a fight or during a pause the time scale is left to others, such as StopBattle.
        if (GameConfig.is_battle && !GameConfig.is_pause)
            Defines.timeScale = GameConfig.game_speed;
    }

    public void SetEquipmentsUI() => EquipUI.ShowWorn(equipment_list, EquipCenter.GetSlot);

    public void ClickPause()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ActionPause?.Invoke();
    }

    public void ClickGameSpeed() => speed_button.Step(GameConfig.game_speed, ChangeSpeed);

    public void ClickAutoEnterCancel()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        // GameMenu_Main.OffersRebirth reads this flag too, so once it is off a later defeat in the
        // first tower can offer a rebirth.
        LobbyConfig.is_auto_enter = false;
        btn_auto_enter.SetActive(false);
    }

    protected override void OnCreate()
    {
        btn_pause.OnTap(ClickPause);
        speed_button.btn_game_speed.OnTap(ClickGameSpeed);
        btn_auto_enter.OnTap(ClickAutoEnterCancel);
        hero_team.ActionDeath = ActionDeathHero;
        monster_team.ActionDeath = ActionDeathMonster;
        SetEquipmentsUI();
        VantorDefines.LocalizeLabel(lb_title, IsSecondTower ? VantorDefines.CSV.Lobby_Tower2 : VantorDefines.CSV.Lobby_Tower1);
    }

    protected override void OnFrame()
    {
        UpdateTimeSpeed();
        if (bless_value_old == GameConfig.bless_value)
            return;
        bless_fill = Math.Min(1, bless_fill + GaugeQuickness * Defines.timeScale);
        var (old, value) = (bless_value_old / GameConfig.bless_max, GameConfig.bless_value / GameConfig.bless_max);
        slider_bless.Value = Math.Clamp(old + (value - old) * bless_fill, 0, 1);
    }
}
