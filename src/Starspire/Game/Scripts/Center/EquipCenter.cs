namespace Starspire;

/// <summary>
/// The player's equipment, which every hero shares. A load keeps only items that the tables know; one they don't is not
/// listed, and its slot counts as empty.
/// </summary>
public static class EquipCenter
{
    static UserData Player => UserData.Instance;

    public static bool IsKnown(Equip item) => EquipmentsTable.Find(item.index) != null && EquipmentsLevelTable.Find(item.level) != null;

    /// <summary>Every item that the player owns, with its stats, oldest first.</summary>
    public static List<EquipData> GetInventory() => [.. Player.equip_inventory.Where(IsKnown).Select(GetStats)];

    public static int GetInventoryCount() => Player.equip_inventory.Count(IsKnown);

    /// <summary>The item with its stats, which stay 0 when the tables don't know it.</summary>
    public static EquipData GetStats(Equip item) => View(item) ?? new(item.index, item.unique_no) { level = item.level };

    /// <summary>A new item, not yet in the inventory.</summary>
    public static EquipData MakeItem(int index) => GetStats(new(index, Player.GetUniqueNo()));

    public static EquipData MakeItem(EquipmentsTable.KIND kind, EquipmentsTable.GRADE_KIND grade) => MakeItem(EquipmentsTable.GetPickIndex(kind, grade));

    public static void AddInventory(EquipData item) => Player.equip_inventory.Add(new(item.index, item.unique_no));

    public static void RemoveInventory(int unique_no) => Rack().Remove(unique_no);

    public static void Release(int unique_no) => Rack().Release(unique_no);

    public static bool IsEquip(int unique_no) => Player.equip_list.Contains(unique_no);

    public static void SetSlot(EquipmentsTable.KIND kind, int unique_no)
    {
        Player.equip_list[(int)kind] = unique_no;
        Player.SaveLocal();
    }

    public static EquipData? GetSlot(EquipmentsTable.KIND kind) => Rack().GetSlot((int)kind);

    public static EquipData? GetSlot(List<Equip> inventory, List<int> slots, EquipmentsTable.KIND kind) => Rack(inventory, slots).GetSlot((int)kind);

    public static EquipData? GetInventoryFromUniqueNo(int unique_no, List<Equip>? inventory = null) => Rack(inventory).Get(unique_no);

    public static EquipData GetInventoryFromIndex(int position, List<Equip>? inventory = null) => GetStats((inventory ?? Player.equip_inventory)[position]);

    public static EquipData GetEquipTotal(List<Equip> inventory, List<int> slots) => Rack(inventory, slots).Total();

    public static EquipData GetMyEquipTotal() => Rack().Total();

    static GearRack<Equip, EquipData> Rack(List<Equip>? inventory = null, List<int>? slots = null) =>
        new(inventory ?? Player.equip_inventory, slots ?? Player.equip_list, View);

    static EquipData? View(Equip item)
    {
        if (EquipmentsTable.Find(item.index) is not { } row || EquipmentsLevelTable.Find(item.level) is not { } level)
            return null;
        var view = new EquipData(item.index, item.unique_no) { level = item.level, image = row.Image, kind = row.GetKind(), grade_kind = row.GetGradeKind() };
        row.FillStats(view, level.AddRate);
        return view;
    }
}
