namespace Starspire.Backend;

public enum KeptValue { Best, Last }

public enum ResetPeriod { Never, Weekly }

/// <summary>How a statistic treats a new value, and when it starts afresh.</summary>
public sealed record StatisticRule(KeptValue Keep = KeptValue.Best, ResetPeriod Reset = ResetPeriod.Never)
{
    // Counted from a fixed Monday, so that the season in a save means the same on every backend.
    static readonly DateTimeOffset FirstMonday = new(2001, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public int VersionAt(DateTimeOffset time) => Reset == ResetPeriod.Weekly ? Math.Max(0, (time - FirstMonday).Days / 7) : 0;
}
