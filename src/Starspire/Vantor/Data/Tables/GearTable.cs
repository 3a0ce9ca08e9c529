namespace Starspire;

/// <summary>The base stats that equipment and jewels both have.</summary>
public abstract class GearTable<TSelf> : TableRow<TSelf> where TSelf : GearTable<TSelf>
{
    public string Image = "";
    public long HP, ATK, SPD, DEF;

    /// <summary>Critical damage and critical chance, in percent.</summary>
    public float CRI, CRICHA;

    /// <summary>Gives the view this row's stats, raised by a level's bonus in percent.</summary>
    public void FillStats(StatBlock view, int addRate)
    {
        var rate = addRate / 100f;
        view.hp = Raised(HP);
        view.attack = Raised(ATK);
        view.speed = Raised(SPD);
        view.defence = Raised(DEF);
        view.critical = CRI + rate * CRI;
        view.critical_chance = CRICHA + rate * CRICHA;

        long Raised(long stat) => Saturate.Add(stat, Saturate.ToInt(rate * stat));
    }
}
