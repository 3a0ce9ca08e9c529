namespace Starspire;

/// <summary>A designer's probe: how many tries the upgrade odds take to bring an item to level 19.</summary>
public sealed class ChanceTest : Behaviour
{
    const int LastLevelTried = 18;

    public int level;
    public int count;
    public int level_max;

    protected override void OnStart()
    {
        CSVData.LoadDataAll();
        Run(TryOnceAFrame());
    }

    IEnumerator TryOnceAFrame()
    {
        while (level <= LastLevelTried)
        {
            yield return null;
            count++;
            level = Dice.Percent(EquipmentsLevelTable.Find(level)?.Chance ?? 0) ? level + 1 : Math.Max(0, level - 1);
            level_max = Math.Max(level_max, level);
        }
    }
}
