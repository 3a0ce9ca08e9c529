/*
 * Makes jewels, keeps them in the player's record and sums the stats of those in slots. A Jewel is
 * the saved form and a JewelData the form with stats; View turns the first into the second by
 * table lookups. Slot work goes through a GearRack built for each call over the player's own
 * lists, so what it changes lands in the record. SetSlot calls SaveLocal, while adding, removing
 * and releasing do not.
 */
namespace Starspire;

/// <summary>A second kind of gear, with two slots. Saves carry it, though no screen offers it.</summary>
public static class JewelCenter
{
    static UserData Player => UserData.Instance;

    public static JewelData GetStats(Jewel jewel) => View(jewel) ?? new(jewel.index, jewel.unique_no) { level = jewel.level };

    /// <summary>A new jewel, not yet in the inventory. It starts at level 0 whatever level is asked for.</summary>
    public static JewelData MakeItem(JewelTable.KIND kind, int level) =>
        GetStats(new(CSVData.JewelList.Find(row => row.GetKind() == kind)?.Index ?? 0, Player.GetUniqueNo()));

    /// <summary>
    /// Only the index and unique number are carried over, so the stored jewel starts at level 0.
    /// </summary>
    public static void AddInventory(JewelData jewel) => Player.jewel_inventory.Add(new(jewel.index, jewel.unique_no));

    public static void RemoveInventory(int unique_no) => Rack().Remove(unique_no);

    public static void Release(int unique_no) => Rack().Release(unique_no);

    public static bool IsEquip(int unique_no) => Player.jewel_list.Contains(unique_no);

    public static void SetSlot(int slot_num, int unique_no)
    {
        Player.jewel_list[slot_num] = unique_no;
        Player.SaveLocal();
    }

    public static JewelData? GetSlot(int slot_num) => Rack().GetSlot(slot_num);

    public static JewelData? GetSlot(List<Jewel> inventory, List<int> slots, int slot_num) => Rack(inventory, slots).GetSlot(slot_num);

    public static JewelData? GetInventoryFromUniqueNo(int unique_no, List<Jewel>? inventory = null) => Rack(inventory).Get(unique_no);

    public static JewelData GetJewelTotal(List<Jewel> inventory, List<int> slots) => Rack(inventory, slots).Total();

    public static JewelData GetMyJewelTotal() => Rack().Total();

    static GearRack<Jewel, JewelData> Rack(List<Jewel>? inventory = null, List<int>? slots = null) =>
        new(inventory ?? Player.jewel_inventory, slots ?? Player.jewel_list, View);

    /// <summary>
    /// Null when the jewel's row or its level's row is missing; GetSlot then returns null and the
    /// total skips that slot. The image joins both rows: image "gem" with grade 2 gives "gem_2".
    /// </summary>
    static JewelData? View(Jewel jewel)
    {
        var row = CSVData.JewelList.Find(row => row.Index == jewel.index);
        var level = CSVData.JewelLevelList.Find(row => row.Level == jewel.level);
        if (row == null || level == null)
            return null;
        var view = new JewelData(jewel.index, jewel.unique_no) { level = jewel.level, image = $"{row.Image}_{level.Grade}", kind = row.GetKind() };
        row.FillStats(view, level.AddRate);
        return view;
    }
}
