namespace Starspire;

/// <summary>The one way to read another player's save, which may hold anything.</summary>
public static class OtherPlayer
{
    const int IdLettersInName = 5;

    /// <summary>The name to show for another player: the one the backend holds, made from the id for one who has none.</summary>
    public static string NameOf(string id, string? name) => string.IsNullOrEmpty(name) ? $"Player_{id[..Math.Min(id.Length, IdLettersInName)]}" : name;

    /// <summary>
    /// A state of its own, holding only what a player could really have; null when the text is unreadable. The player
    /// goes by the name that the backend gives with <paramref name="id"/>, never by the one the save claims: anyone can
    /// write anything there, a refused name or another player's.
    /// </summary>
    public static UserData? Read(string? text, string id, string? name)
    {
        if (SaveData.TryParse(text) is not { } document)
            return null;
        var player = new UserData();
        document.CopyTo(player);
        player.display_name = NameOf(id, name);

        player.unit_inventory = [.. player.unit_inventory.Where(IsPossible).DistinctBy(unit => unit.unique_no)];
        player.equip_inventory = [.. player.equip_inventory.Where(EquipCenter.IsKnown).DistinctBy(item => item.unique_no)];
        player.card_list.RemoveAll(card => CardTable.Find(card) == null);

        player.team_tower = Checked(player.team_tower, PlayerRecord.TowerSlots, OwnsHero);
        player.team_raid = Checked(player.team_raid, PlayerRecord.RaidSlots, OwnsHero);
        player.team_pvp = Checked(player.team_pvp, PlayerRecord.PVPSlots, OwnsHero);
        player.equip_list = Checked(player.equip_list, PlayerRecord.EquipSlots, FitsSlot);
        return player;

        bool OwnsHero(int number, int slot) => player.unit_inventory.Exists(unit => unit.unique_no == number);

        bool FitsSlot(int number, int slot) => EquipCenter.GetInventoryFromUniqueNo(number, player.equip_inventory)?.kind == (EquipmentsTable.KIND)slot;
    }

    static bool IsPossible(Unit unit) => unit.level >= 1 && unit.level <= UnitCenter.FindStatRow(unit.index, unit.star)?.LV_MAX;

    static List<int> Checked(List<int> slots, int count, Func<int, int, bool> belongs) =>
        [.. slots.Take(count).Select((number, slot) => slots.IndexOf(number) == slot && belongs(number, slot) ? number : PlayerRecord.EmptySlot)];
}
