namespace Starspire.Balance;

/// <summary>
/// The four stats, in the unit that all curves share: a might of 1 is an average new one-star hero.
/// Each stat counts once in a fight, so a side with a fifth more might is about twice as strong.
/// </summary>
public readonly record struct Might(double Health, double Attack, double Speed, double Defence)
{
    // Equal sides trade five blows.
    const int HealthPerMight = 200;
    const int OthersPerMight = 40;

    public int HP => Curve.Tidy(Health * HealthPerMight);

    public int ATK => Curve.Tidy(Attack * OthersPerMight);

    public int SPD => Curve.Tidy(Speed * OthersPerMight);

    public int DEF => Curve.Tidy(Defence * OthersPerMight);

    public static Might Even(double might) => new(might, might, might, might);

    public static Might operator *(Might might, double by) => new(might.Health * by, might.Attack * by, might.Speed * by, might.Defence * by);

    /// <summary>What a class is good and bad at. The four products are nearly equal, so none is best alone.</summary>
    public static Might Of(UnitData.CLASS_KIND kind) => kind switch
    {
        UnitData.CLASS_KIND.Warrior => new(1.25, 1.1, 0.85, 0.85),
        UnitData.CLASS_KIND.Wizard => new(0.85, 1.45, 1, 0.8),
        UnitData.CLASS_KIND.Rogue => new(0.85, 1, 1.4, 0.85),
        _ => new(1.1, 0.8, 0.85, 1.35),
    };
}
