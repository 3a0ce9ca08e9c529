/*
 * Checks how table files are read, how their cells are converted, how faults are reported and how
 * the weighted draws made from tables behave. The reading tests write a small CSV into the test's
 * own folder and point the static content root at it; the root is put back afterwards. The draw
 * tests skip files and assign the static lists directly, then judge many draws at once.
 */
namespace Starspire.Tests;

public sealed class TableTests : GameTest
{
    /// <summary>
    /// Read when the test object is created, before Ship can change the root.
    /// </summary>
    readonly string shipped = Content.Root;

    public override void Dispose()
    {
        Content.Root = shipped;
        base.Dispose();
    }

    /// <summary>
    /// A repeated key keeps its first place but takes the last row's cells: keys 2, 1, 2 give
    /// "c|b". A row without a key is skipped, a doubled quote stays doubled and a backslash is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("K,V\n1,a\n1,b", "b")]
    [InlineData("K,V\n2,a\n1,b\n2,c", "c|b")]
    [InlineData("K,V\n1,\"a,b\"\n2,\"x\"\"y\"\n3,C:\\x", "a,b|x\"\"y|C:x")]
    [InlineData("K,V\r\n1,a\r\n\r\n,skipped\n2,b,extra\n", "a|b")]
    [InlineData("K,V", "")]
    public void ReadsRowsInTheOrderTheirKeysFirstAppear(string text, string cells)
    {
        Ship(CSVData.KEY.Hero, text);
        Assert.Equal(cells, string.Join('|', CSVData.GetLoadData(CSVData.KEY.Hero).Values.Select(row => row["V"])));
    }

    /// <summary>
    /// The int conversion cuts towards zero and stops at int.MaxValue, while the long conversion
    /// gives 0 for a fraction.
    /// </summary>
    [Theory]
    [InlineData("3.7", 3, 0, false)]
    [InlineData("-3.7", -3, 0, false)]
    [InlineData("1", 1, 1, false)]
    [InlineData("abc", 0, 0, false)]
    [InlineData(" TRUE ", 0, 0, true)]
    [InlineData("5000000000", int.MaxValue, 5_000_000_000, false)]
    public void ConvertsCells(string cell, int asInt, long asLong, bool asBool) =>
        Assert.Equal((asInt, asLong, asBool), (CSVData.ObjectToInt(cell), CSVData.ObjectToLong(cell), CSVData.ObjectToBool(cell)));

    /// <summary>
    /// Shipping the Hero table alone leaves the folder without the daily bonuses, which gives the
    /// first message. A Kind must match the name's case, and a number is refused.
    /// </summary>
    [Theory]
    [InlineData(CSVData.KEY.Hero, "", "DailyBonus.csv is missing")]
    [InlineData(CSVData.KEY.DailyBonus, "Index,Kind,Reward\n7,GEM", "DailyBonus.csv, row 7, column Reward")]
    [InlineData(CSVData.KEY.DailyBonus, "Index,Kind,Reward\n7,gem,5", "DailyBonus.csv, row 7, column Kind")]
    [InlineData(CSVData.KEY.DailyBonus, "Index,Kind,Reward\n7,1,5", "DailyBonus.csv, row 7, column Kind")]
    public void NamesThePlaceOfAFault(CSVData.KEY table, string text, string message)
    {
        Ship(table, text);
        Assert.Contains(message, Assert.Throws<ContentException>(CSVData.GetDailyBonusList).Message);
    }

    [Fact]
    public void DrawsFavourTheFirstRowButNeverAStarOfNoWeight()
    {
        CSVData.HeroList = [new() { Index = 1 }, new() { Index = 2, Chance = 5 }, new() { Index = 3, Chance = 5 }];
        // The first row sets no Chance, against 5 and 5 for the others, yet comes up about once in
        // eleven draws: near 100 of 1100, with 30 allowed either way for luck.
        Assert.InRange(Draws(HeroTable.GetHeroSummonIndex).Count(index => index == 1), 70, 130);
        Assert.Equal([2], Draws(new SummonTable { Chance_2 = 1 }.GetResultStar).Distinct());
        Assert.Equal(0, new SummonTable().GetResultStar());

        var odds = new ChanceTable { Chance_1 = 1, Chance_2 = 1, Chance_3 = 1, Chance_4 = 1, Chance_5 = 1 };
        Assert.Equal([2, 3], Draws(() => (int)odds.PickEquipmentsGrade(3, 4)).Distinct().Order());
        // A range whose ends are reversed falls back to grade C.
        Assert.Equal(EquipmentsTable.GRADE_KIND.C, odds.PickEquipmentsGrade(4, 2));

        CSVData.CardList = [new() { Index = 1, Floor_Min = 500 }];
        // Floor_Min is inclusive, and a floor below it gives a card of index 0, not null.
        Assert.Equal((0, 1), (CardTable.GetPickIndex(499).Index, CardTable.GetPickIndex(500).Index));
        Assert.InRange(Draws(() => LongRandom.Range(0, 5_000_000_000)).Max(), 4_000_000_000, 4_999_999_999);
    }

    static List<T> Draws<T>(Func<T> draw) => [.. Enumerable.Range(0, 1100).Select(_ => draw())];

    /// <summary>
    /// CSVData.path is joined straight to the table's name, so the folder to create is taken from
    /// the finished path.
    /// </summary>
    void Ship(CSVData.KEY table, string text)
    {
        Content.Root = Folder;
        var file = Path.Combine(Folder, $"{CSVData.path}{table}.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
