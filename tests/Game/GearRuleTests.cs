/*
 * Checks how equipment is compared, sorted, previewed and offered for upgrade. Items are built in
 * memory with just the stats a case needs, and the rules are called as static methods, without
 * opening a menu. Expected texts include the colour codes, so a change of format fails here as
 * well as a change of rule.
 */
namespace Starspire.Tests;

public class GearRuleTests : GameTest
{
    /// <summary>
    /// Comparisons is static and xUnit reads it before it builds the class, so its items can't
    /// count on this having run.
    /// </summary>
    public GearRuleTests() => GlobalOption.LoadCSV();

    /// <summary>
    /// Stats left out are zero, which the previews skip, and all items share index 1, so they
    /// differ just by what the case names.
    /// </summary>
    static EquipData Item(long hp = 0, long attack = 0, long defence = 0, long speed = 0, float critical = 0,
        EquipmentsTable.GRADE_KIND grade = EquipmentsTable.GRADE_KIND.C, int unique_no = 1) =>
        new(1, unique_no) { hp = hp, attack = attack, defence = defence, speed = speed, critical = critical, grade_kind = grade };

    /// <summary>
    /// Nothing worn counts as UP. A speed of 2 weighs 20 and beats 19 hit points; a defence of 1
    /// weighs 10 and loses to 11; critical damage weighs nothing. In the last pair ten times the
    /// attack is past the range of a long, and the result must not wrap round to a wrong verdict.
    /// </summary>
    public static TheoryData<EquipData, EquipData?, EquipUI.COMPARE_KIND> Comparisons => new()
    {
        { Item(hp: 5), null, EquipUI.COMPARE_KIND.UP },
        { Item(hp: 100), Item(attack: 10), EquipUI.COMPARE_KIND.SAME },
        { Item(attack: 3, critical: 50), Item(attack: 3), EquipUI.COMPARE_KIND.SAME },
        { Item(speed: 2), Item(hp: 19), EquipUI.COMPARE_KIND.UP },
        { Item(defence: 1), Item(hp: 11), EquipUI.COMPARE_KIND.DOWN },
        { Item(hp: long.MaxValue), Item(attack: long.MaxValue), EquipUI.COMPARE_KIND.SAME },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void AnItemIsMeasuredAgainstTheWornOneByHitPointsAndTenTimesItsOtherStats(EquipData item, EquipData? worn, EquipUI.COMPARE_KIND expected) =>
        Assert.Equal(expected, LobbyMenu_Equipments.Compare(item, worn));

    [Fact]
    public void TheBagSortsByValueThenGradeThenNewnessHoweverLongTheNumbers()
    {
        List<EquipData> items =
        [
            Item(hp: 9_999_999, unique_no: 1), Item(hp: 100_000_000, unique_no: 2), Item(hp: 50, grade: EquipmentsTable.GRADE_KIND.S, unique_no: 3),
            Item(hp: 50, grade: EquipmentsTable.GRADE_KIND.S, unique_no: 12_000_000), Item(hp: 50, grade: EquipmentsTable.GRADE_KIND.SS, unique_no: 4),
        ];

        // Hit points decide first, largest in front, so 100,000,000 precedes 9,999,999. Among the
        // three items of 50, grade SS leads, and the two of grade S fall back on the higher unique
        // number.
        LobbyMenu_Equipments.Sort(items, LobbyMenu_Equipments.SORT_KIND.HP);
        Assert.Equal([2, 1, 4, 12_000_000, 3], items.Select(item => item.unique_no));

        // By newness the unique number alone decides, and neither value nor grade counts.
        LobbyMenu_Equipments.Sort(items, LobbyMenu_Equipments.SORT_KIND.LAST);
        Assert.Equal([12_000_000, 4, 3, 2, 1], items.Select(item => item.unique_no));
    }

    [Fact]
    public void ThePreviewListsWhatGrowsAndTheTopLevelListsWhatThereIs()
    {
        var now = Item(hp: 10, attack: 5, critical: 1.5f);
        var next = Item(hp: 11, attack: 5, critical: 2.25f);

        // Attack is 5 on both sides, so it gets no line.
        Assert.Equal("HP [FFFF00]10[-] [FF0000]▶[-] [00FFFF]11[-]\nCRIT ATK+ [FFFF00]1.5%[-] [FF0000]▶[-] [00FFFF]2.25%[-]", PopupEquipmentsUpgrade.Preview(now, next));
        // Without a next item the unchanged attack is listed too, because each stat above zero is
        // shown, with no arrow.
        Assert.Equal("HP [FFFF00]10[-]\nATK [FFFF00]5[-]\nCRIT ATK+ [FFFF00]1.5%[-]", PopupEquipmentsUpgrade.Preview(now, null));
        Assert.Equal("", PopupEquipmentsUpgrade.Preview(Item(), Item()));
        Assert.Equal("HP [FFFF00]12,345,678[-] [FF0000]▶[-] [00FFFF]23,456,789[-]", PopupEquipmentsUpgrade.Preview(Item(hp: 12_345_678), Item(hp: 23_456_789)));
        // A ring's chance is a float: it reads as the item popup writes it, not with every digit of one.
        static EquipData Ring(float chance) => new(1, 1) { critical_chance = chance };
        // 4.3199997 is the nearest thing a float calculation may leave of 4.32, so the text has to
        // be rounded to two decimals.
        Assert.Equal("CRIT [FFFF00]4.32%[-] [FF0000]▶[-] [00FFFF]4.68%[-]", PopupEquipmentsUpgrade.Preview(Ring(4.3199997f), Ring(4.68f)));
        Assert.EndsWith("(4.32%)[-]", StatsUI.CriticalText(0, 0, 4.3199997f));
    }
}

public sealed class GearTableTests : GameTest
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void TheLastRowOfTheLevelTableIsTheTop(int level, bool upgradable)
    {
        // Levels 0 and 1 have a row after them. Level 2 is the last, and level 7 lies beyond the
        // table; both give null, not an exception.
        CSVData.EquipmentsLevelList = [new() { Index = 1, Level = 0 }, new() { Index = 2, Level = 1 }, new() { Index = 3, Level = 2 }];
        Assert.Equal(upgradable, PopupEquipmentsUpgrade.NextStep(level) != null);
    }
}
