namespace Starspire;

/// <summary>An inventory with its slots: what equipment and jewels have in common.</summary>
/// <param name="view">Works out an item's stats; null for one that the tables don't know.</param>
readonly struct GearRack<TItem, TView>(List<TItem> inventory, List<int> slots, Func<TItem, TView?> view)
    where TItem : Gear
    where TView : GearData, new()
{
    public TView? Get(int unique_no) => Find(unique_no) is { } item ? view(item) : null;

    public TView? GetSlot(int slot) => slot < slots.Count && slots[slot] != PlayerRecord.EmptySlot ? Get(slots[slot]) : null;

    public TView Total() => StatBlock.Sum(Enumerable.Range(0, slots.Count).Select(GetSlot).OfType<TView>());

    public void Release(int unique_no)
    {
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] == unique_no)
                slots[slot] = PlayerRecord.EmptySlot;
        }
    }

    public void Remove(int unique_no)
    {
        if (Find(unique_no) is not { } item)
            return;
        Release(unique_no);
        inventory.Remove(item);
    }

    TItem? Find(int unique_no) => inventory.Find(item => item.unique_no == unique_no);
}
