using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starspire;

/// <summary>The save document, as it stands in the preferences and in the cloud.</summary>
public sealed class SaveData : PlayerRecord
{
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The document in a text, or null when the text is empty or unreadable.</summary>
    public static SaveData? TryParse(string? text)
    {
        try
        {
            var document = JsonSerializer.Deserialize<SaveData>(text ?? "", Format);
            document?.Tidy();
            return document;
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException)
        {
            return null;
        }
    }

    public static void InitSlot(List<int> slots, int count)
    {
        while (slots.Count < count)
            slots.Add(EmptySlot);
    }

    public static void CopyTeam(List<Unit> source, List<Unit> target) => Refill(target, source.Select(unit => unit.Clone()));

    public static void CopyEquip(List<Equip> source, List<Equip> target) => Refill(target, source.Select(item => item.Clone()));

    public static void CopyJewel(List<Jewel> source, List<Jewel> target) => Refill(target, source.Select(jewel => jewel.Clone()));

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    public void CopyFrom(UserData state) => Copy(state, this);

    /// <summary>Fills the state with what of the document the game can hold, and returns how many things it dropped.</summary>
    public int CopyTo(UserData state)
    {
        Copy(this, state);
        return Possessions.Keep(state);
    }

    static void Copy(PlayerRecord source, PlayerRecord target)
    {
        foreach (var field in Fields.Where(field => !field.FieldType.IsAssignableTo(typeof(IList))))
            field.SetValue(target, field.GetValue(source));

        Refill(target.use_coupon, source.use_coupon);
        Refill(target.cpi_list, source.cpi_list);
        Refill(target.purchase_list, source.purchase_list);
        Refill(target.mission_list, source.mission_list);

        CopySlots(source.team_tower, target.team_tower, TowerSlots);
        CopySlots(source.team_raid, target.team_raid, RaidSlots);
        CopySlots(source.team_pvp, target.team_pvp, PVPSlots);
        CopySlots(source.equip_list, target.equip_list, EquipSlots);
        CopySlots(source.jewel_list, target.jewel_list, JewelSlots);

        // No rule of the game counts below nothing, so a purse or a record that a document says is below it holds nothing.
        (target.gold, target.gem, target.key, target.stone) = (Math.Max(0, target.gold), Math.Max(0, target.gem), Math.Max(0, target.key), Math.Max(0, target.stone));
        (target.pvp_ticket, target.pvp_rune) = (Math.Max(0, target.pvp_ticket), Math.Max(0, target.pvp_rune));
        (target.best_floor, target.best_boss, target.video_count) = (Math.Max(0, target.best_floor), Math.Max(0, target.best_boss), Math.Max(0, target.video_count));
        // There is no day 0 of the bonus: a save without the day was read as 0 once, and written back so.
        target.daily_get_day = Math.Max(1, target.daily_get_day);

        Refill(target.card_list, source.card_list.Distinct());
        target.is_card_100 &= target.card_list.Count >= CardsForSecondTower;

        CopyTeam(source.unit_inventory, target.unit_inventory);
        CopyEquip(source.equip_inventory, target.equip_inventory);
        CopyJewel(source.jewel_inventory, target.jewel_inventory);
    }

    static void CopySlots(List<int> source, List<int> target, int count)
    {
        Refill(target, source);
        InitSlot(target, count);
    }

    static void Refill<T>(List<T> target, IEnumerable<T> entries)
    {
        target.Clear();
        target.AddRange(entries);
    }

    // A null text or list reads as an empty one, and a null entry as no entry. A clock that is no number
    // (NaN or infinite) would never count down to anything again, so it reads as its default.
    void Tidy()
    {
        var blank = new SaveData();
        foreach (var field in Fields)
        {
            var value = field.GetValue(this) ?? field.GetValue(blank);
            while (value is IList list && list.Contains(null))
                list.Remove(null);
            if (value is float single && !float.IsFinite(single) || value is double wide && !double.IsFinite(wide))
                value = field.GetValue(blank);
            field.SetValue(this, value);
        }
    }
}
