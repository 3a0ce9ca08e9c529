namespace Starspire;

/// <summary>
/// One side of a fight. It shows up to four figures but fights as one: one pool of hit points behind one shield, one
/// attack, speed and defence, and one timer. Each strike goes to <see cref="ActionAttack"/>, whose judge hands the
/// damage to the other side.
/// </summary>
public class BattleTeamUI : Behaviour
{
    const float CatchUp = 5;

    static readonly Color hpLoss = new(84 / 255f, 0, 0);
    static readonly Color shieldLoss = new(148 / 255f, 112 / 255f, 0);

    public Action? ActionDeath;
    public Action<AttackData>? ActionAttack;
    public required SceneObject slot_pos;
    public required List<BattleUnitUI> slots;
    public SceneObject? eff_shield;
    public required ProgressBar slider_hp, slider_hp_react;
    public required NumberLongUI n_hp;

    /// <summary>A side without a shield may leave these out.</summary>
    public ProgressBar? slider_shield;
    public NumberLongUI? n_shield;
    public required Label lb_statistics;
    public required PoolManager pool_damage;

    /// <summary>Whether the fight runs; the tower's unless a battle says otherwise.</summary>
    public Func<bool> IsFighting = () => GameConfig.is_battle;

    public UnitData.KIND team_kind;
    public int unit_count = 1;
    public long hp_max = 1, hp = 1, shield_max, shield;
    public float attack_speed = 1;
    public float attack_speed_time;
    public bool is_live;
    /// <summary>How damage numbers travel: up or down, and how far.</summary>
    public bool damage_rises = true;
    public float damage_end_y = 300;
    /// <summary>How far apart damage numbers stand at the least, about a line of their text.</summary>
    public float damage_spacing = 44;

    /// <summary>As many damage numbers as stand over a side at once; a quick striker's older ones give way.</summary>
    public const int DamageShown = 4;

    /// <summary>The numbers in flight, the oldest first.</summary>
    readonly List<DamageItem> damage_standing = [];
    /// <summary>The numbers are {0} to {2}, and the names of the stats in the player's language {3} to {5}.</summary>
    public string statistics_format = "{3} [00FFFF]{0}[-]    {4} [FFD900]{1}[-]    {5} [52FF00]{2}[-]";

    public long attack { get; set; }

    public long speed { get; set; }

    public long defence { get; set; }

    public float critical { get; set; }

    public float critical_chance { get; set; }

    // An empty pool is an empty bar.
    public float hp_rate => hp_max > 0 ? (float)hp / hp_max : 0;

    public float shield_rate => shield_max > 0 ? (float)shield / shield_max : 0;

    /// <summary>The way its figures face: right for the heroes, left for the others.</summary>
    float Facing => team_kind == UnitData.KIND.HERO ? 1 : -1;

    public void Init(UnitData.KIND kind)
    {
        is_live = true;
        slot_pos.SetActive(true);
        team_kind = kind;
        pool_damage.DeActiveAll();
        damage_standing.Clear();
        attack_speed_time = 0;
    }

    public void SetUnit(List<UnitData> datas)
    {
        unit_count = datas.Count;
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < datas.Count)
                slots[i].SetUnit(datas[i]);
            slots[i].SetPos(i + 1, unit_count);
        }
        var sum = StatBlock.Sum(datas);
        (hp, attack, speed, defence, critical, critical_chance) = (sum.hp, sum.attack, sum.speed, sum.defence, sum.critical, sum.critical_chance);
        shield = 0;
        SetShield(shield);
        SetHP(hp);
        ShowStatistics();
    }

    /// <summary>The tower team: its figures, then its pool with the blessings and the equipment, behind the cards' shield.</summary>
    public void SetHeroUnit(List<UnitData> unit_base)
    {
        SetUnit(unit_base);
        var pool = GameConfig.GetHeroTeamTotal();
        (attack, speed, defence, hp) = (pool.attack, pool.speed, pool.defence, pool.hp);
        critical += pool.critical;
        critical_chance += pool.critical_chance;
        SetShield(CardCenter.GetTotalHP());
        SetHP(hp);
        ShowStatistics();
    }

    /// <summary>Figures that stand where the layout put them, in order; the seats after them stay empty.</summary>
    public void SetUnitSlots(IReadOnlyList<UnitData> datas)
    {
        unit_count = Math.Min(datas.Count, slots.Count);
        for (var i = 0; i < slots.Count; i++)
            SetUnitSlot(i, i < unit_count ? datas[i] : null);
    }

    /// <summary>A seat stands only while it holds a unit.</summary>
    public void SetUnitSlot(int slot, UnitData? data)
    {
        slots[slot].Object.SetActive(data != null);
        if (data != null)
            slots[slot].SetUnit(data);
    }

    /// <summary>The side's pool, taken whole from one record: full hit points and no shield.</summary>
    public void SetUnitDataTotal(UnitData total)
    {
        (attack, speed, defence, critical, critical_chance) = (total.attack, total.speed, total.defence, total.critical, total.critical_chance);
        SetShield(0);
        SetHP(total.hp);
        ShowStatistics();
    }

    public void SetShield(long value)
    {
        shield_max = shield = value;
        n_shield?.holdvalue = value;
        eff_shield?.SetActive(value > 0);
        UpdateSliderShield();
    }

    public void SetHP(long value)
    {
        hp_max = hp = value;
        n_hp.holdvalue = value;
        UpdateSliderHP();
    }

    public void UpdateSliderShield()
    {
        slider_shield?.SetActive(shield > 0);
        slider_shield?.Value = shield_rate;
        slider_hp_react.Value = shield_rate;
    }

    public void UpdateSliderHP()
    {
        slider_hp.SetActive(shield <= 0);
        slider_hp.Value = slider_hp_react.Value = hp_rate;
    }

    public void OnAttack()
    {
        var attack_data = new AttackData
        {
            from = team_kind,
            to = team_kind == UnitData.KIND.HERO ? UnitData.KIND.MONSTER : UnitData.KIND.HERO,
            damage = GetRandomAttackPower(),
        };
        if (BattleRules.RollCritical(critical_chance))
        {
            attack_data.is_critical = true;
            attack_data.damage = BattleRules.AddCritical(attack_data.damage, critical);
        }
        for (var i = 0; i < unit_count && i < slots.Count; i++)
            slots[i].Lunge(Facing);
        ActionAttack?.Invoke(attack_data);
    }

    public int GetRandomAttackPower() => BattleRules.RollDamage(attack);

    /// <summary>The judge of a strike: the side struck takes its damage, weighed by its defence against the striker's.</summary>
    public static void Judge(AttackData attack_data, BattleTeamUI heroes, BattleTeamUI others)
    {
        var (target, attacker) = attack_data.from == UnitData.KIND.HERO ? (others, heroes) : (heroes, others);
        target.OnDamage(BattleRules.Defend(attack_data.damage, target.defence, attacker.defence), attack_data.is_critical);
    }

    public void OnDamage(int damage, bool is_critical)
    {
        if (!IsFighting())
            return;
        // A monster or a boss is cut; people, the player's heroes or a rival's, are struck.
        VantorDefines.PlaySFX(team_kind is UnitData.KIND.MONSTER or UnitData.KIND.BOSS ? VantorDefines.SFX_NAME.Sword : VantorDefines.SFX_NAME.EnemyAttack);
        if (shield >= 1)
            shield -= damage;
        else
        {
            hp -= damage;
            DamageUnit();
        }
        DamageEffect();
        MakeDamageUI(damage, is_critical);
        if (is_critical)
            Tween.Shake(slot_pos, new Vector3(14, 8, 0), 0.25f, 24);
        slider_shield?.SetActive(shield > 0);
        slider_hp.SetActive(shield <= 0);
        eff_shield?.SetActive(shield > 0);
        if (shield <= 0)
            shield = 0;
        slider_hp_react.Foreground.Color = shield <= 0 ? hpLoss : shieldLoss;
        n_shield?.value = shield;
        slider_shield?.Value = shield_rate;
        hp = Math.Max(0, hp);
        n_hp.value = hp;
        slider_hp.Value = hp_rate;
        if (hp == 0)
            OnDeath();
    }

    public void DamageUnit()
    {
        for (var i = 0; i < unit_count && i < slots.Count; i++)
            slots[i].OnDamageEffect();
    }

    public virtual void DamageEffect()
    {
        if (team_kind != UnitData.KIND.HERO)
        {
            EffectManager.Instance?.Play(EffectManager.NAME.DoubleSlash, slot_pos.WorldPosition, slot_pos);
            return;
        }
        var struck = unit_count > 0 ? slots[Math.Min(Dice.Range(0, unit_count), slots.Count - 1)] : slots[0];
        EffectManager.Instance?.Play(EffectManager.NAME.Scratch1, struck.Object.WorldPosition, slot_pos);
    }

    /// <summary>
    /// A new number starts where they all do. Blows that come quicker than a number clears its line push the others on,
    /// so that they stand a line apart and stay readable, and the oldest goes when too many stand.
    /// </summary>
    public void MakeDamageUI(int damage, bool is_critical)
    {
        if (damage_standing.Count > 0)
        {
            var push = damage_spacing - Math.Abs(damage_standing[^1].Object.Y);
            foreach (var standing in damage_standing)
                standing.Object.Y += Math.Max(0, push) * (damage_rises ? 1 : -1);
        }
        while (damage_standing.Count >= DamageShown)
        {
            var oldest = damage_standing[0];
            oldest.Finish();
            damage_standing.Remove(oldest);
        }
        var item = pool_damage.Take<DamageItem>();
        item.Object.Position = Vector3.Zero;
        item.Play(damage, is_critical, damage_rises);
        item.end_y = damage_end_y;
        item.ActionFinish = RemoveDamageUI;
        damage_standing.Add(item);
    }

    public void RemoveDamageUI(DamageItem damage_item)
    {
        damage_standing.Remove(damage_item);
        pool_damage.DeActive(damage_item.Object);
    }

    public void OnDeath()
    {
        if (!is_live)
            return;
        is_live = false;
        if (team_kind == UnitData.KIND.MONSTER)
        {
            GameConfig.monster += unit_count;
            EffectManager.Instance?.Play(EffectManager.NAME.SkillAttack, slot_pos.WorldPosition, Object);
            slot_pos.SetActive(false);
        }
        else
            Tween.Shake(slot_pos, new Vector3(18, 10, 0), 0.4f, 20);
        foreach (var slot in slots)
            slot.SetFallen(true);
        ActionDeath?.Invoke();
    }

    public void SetSpeed(float value) => attack_speed = value;

    public void FullHP() => hp = hp_max;

    /// <summary>Up again on the same floor, with full hit points shown at once.</summary>
    public void OnRebirth()
    {
        attack_speed_time = 0;
        hp = hp_max;
        is_live = true;
        foreach (var slot in slots)
            slot.SetFallen(false);
        n_hp.holdvalue = hp;
        UpdateSliderHP();
    }

    protected void ShowStatistics() =>
        lb_statistics.Text = string.Format(statistics_format, Defines.ReplacePrice(attack), Defines.ReplacePrice(speed), Defines.ReplacePrice(defence),
            StatText.NameOf(UnitData.STAT_KIND.ATK), StatText.NameOf(UnitData.STAT_KIND.SPD), StatText.NameOf(UnitData.STAT_KIND.DEF));

    protected override void OnFrame()
    {
        var rate = shield >= 1 ? shield_rate : hp_rate;
        slider_hp_react.Value += (rate - slider_hp_react.Value) * Math.Min(1, CatchUp * Defines.timeScale);
        if (!IsFighting())
            return;
        attack_speed_time += Defines.timeScale;
        if (attack_speed <= attack_speed_time)
        {
            attack_speed_time = 0;
            OnAttack();
        }
    }
}
