namespace Starspire;

/// <summary>New heroes, called in by the offers of the summon table.</summary>
public static class Summoning
{
    public const int FreeOffer = 1;

    static UserData Player => UserData.Instance;

    public static int FreeSpace => Player.unit_bag - Player.unit_inventory.Count;

    public static bool HasRoomFor(SummonTable offer) => FreeSpace >= offer.Count;

    /// <summary>Makes and stores the offer's heroes, each with a star of its odds and a kind of the hero table's. The caller saves.</summary>
    public static List<UnitData> Summon(SummonTable offer)
    {
        var heroes = Enumerable.Range(0, offer.Count).Select(_ => UnitCenter.MakeUnit(offer.GetResultStar())).ToList();
        heroes.ForEach(UnitCenter.AddInventory);
        MissionData.ReportMission(MissionTable.KIND.Summon, heroes.Count, true);
        return heroes;
    }
}
