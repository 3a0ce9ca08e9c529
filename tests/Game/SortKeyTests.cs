/*
 * Checks that SortKey.Sort orders keys from high to low by value, then rank, then number, even
 * where the digit count changes, as between 10,000,000 and 9,999,999.
 */
namespace Starspire.Tests;

public class SortKeyTests
{
    [Fact]
    public void KeysRunByValueThenRankThenNumberHoweverManyDigitsTheyHave()
    {
        string[] expected =
        [
            SortKey.Of(100_000_000, 1, 1), SortKey.Of(99_999_999, 1, 1), SortKey.Of(10_000_000, 1, 1), SortKey.Of(9_999_999, 7, 9),
            SortKey.Of(1_000_000, 7, 9), SortKey.Of(50, 3, 1), SortKey.Of(50, 2, 10_000_000), SortKey.Of(50, 2, 1_000_000), SortKey.Of(50, 2, 7),
        ];
        List<string> keys = [.. expected.Order(StringComparer.Ordinal)];

        SortKey.Sort(keys, key => key);

        Assert.Equal(expected, keys);
    }
}
