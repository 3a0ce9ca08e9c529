namespace Starspire;

/// <summary>
/// The referee of a one-fight battle, the raid's or the duel's: it sets the strike intervals once, judges each strike,
/// holds the battle speed, and when a side falls stops the fight and calls for the result a second later.
/// </summary>
public abstract class BattleMenu<TSide> : MenuBase where TSide : BattleTeamUI
{
    const float ResultDelay = 1;

    public required Button btn_pause;
    public required SpeedButton speed_button;
    public required TSide hero_team;

    protected abstract TSide OtherSide { get; }

    protected abstract UnitData.KIND OtherKind { get; }

    protected abstract bool IsBattle { get; set; }

    protected abstract bool IsPlay { set; }

    protected abstract float GameSpeed { get; set; }

    public void OnBattle() => IsBattle = true;

    public void EndBattle() { }

    public void SetBattle()
    {
        hero_team.Init(UnitData.KIND.HERO);
        OtherSide.Init(OtherKind);
        hero_team.ActionAttack = OtherSide.ActionAttack = OnAttack;
        (hero_team.attack_speed, OtherSide.attack_speed) = BattleRules.Intervals(hero_team.speed, OtherSide.speed);
        UpdateSpeedUI();
    }

    /// <summary>The judge of every strike.</summary>
    public virtual void OnAttack(AttackData attack_data) => BattleTeamUI.Judge(attack_data, hero_team, OtherSide);

    public void StopBattle()
    {
        IsBattle = false;
        Defines.timeScale = 1;
    }

    public virtual void OnBattleFinish(bool is_victory)
    {
        IsBattle = false;
        IsPlay = false;
        Run(IE_GoResult());
    }

    // Engine time: the battle speed does not hurry the result.
    IEnumerator IE_GoResult()
    {
        yield return Wait.Seconds(ResultDelay);
        OpenResult();
    }

    public void ChangeSpeed(float speed)
    {
        GameSpeed = speed;
        UpdateSpeedUI();
    }

    public void UpdateSpeedUI() => speed_button.Show(GameSpeed);

    public void ClickGameSpeed() => speed_button.Step(GameSpeed, ChangeSpeed);

    public abstract void ClickPause();

    protected abstract void OpenResult();

    protected virtual void ActionDeathHero()
    {
        StopBattle();
        OnBattleFinish(false);
    }

    protected virtual void ActionDeathOther()
    {
        StopBattle();
        OnBattleFinish(true);
    }

    protected override void OnCreate()
    {
        btn_pause.OnTap(ClickPause);
        speed_button.btn_game_speed.OnTap(ClickGameSpeed);
        hero_team.ActionDeath = ActionDeathHero;
        OtherSide.ActionDeath = ActionDeathOther;
    }

    protected override void OnFrame()
    {
        if (IsBattle)
            Defines.timeScale = GameSpeed;
    }
}
