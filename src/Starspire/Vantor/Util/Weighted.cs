namespace Starspire;

public static class Weighted
{
    /// <summary>Rolls from 0 to the total weight, both included, and takes the first candidate whose running sum reaches it.</summary>
    public static T? Pick<T>(IEnumerable<T> candidates, Func<T, int> weight)
    {
        var list = candidates.ToList();
        var roll = Dice.Between(0, Saturate.Sum(list.Select(weight)));
        long sum = 0;
        return list.Find(candidate => (sum += weight(candidate)) >= roll);
    }
}
