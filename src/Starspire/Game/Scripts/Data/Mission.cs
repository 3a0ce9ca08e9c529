/*
 * Tracks a count towards a target; AddCount goes through SetCount, which caps at value, so 8 plus
 * 5 with a target of 10 stops at 10.
 */
namespace Starspire;

/// <summary>The progress of one daily mission.</summary>
public sealed class Mission()
{
    public int index;
    public int count;

    /// <summary>The target.</summary>
    public int value;
    public bool is_reward;

    public Mission(int index, int count, int value) : this() => (this.index, this.count, this.value) = (index, count, value);

    public bool IsReached() => count >= value;

    public void AddCount(int count) => SetCount(Saturate.Add(this.count, count));

    public void SetCount(int count) => this.count = Math.Min(value, count);
}
