using System.Text.Json.Serialization;

namespace Starspire.Services;

/// <summary>
/// A call whose answer the game keeps in its save. The backend numbers each such answer and keeps it beside what it
/// did, so that one the game never heard, because it closed first, is had at the next start.
/// </summary>
public abstract record KeptRequest<TResult> : BackendRequest<TResult> where TResult : KeptResult;

[JsonPolymorphic(TypeDiscriminatorPropertyName = "call")]
[JsonDerivedType(typeof(RedeemCouponResult), "RedeemCoupon")]
[JsonDerivedType(typeof(DisplayNameResult), "UpdateUserTitleDisplayName")]
public abstract record KeptResult
{
    /// <summary>Counts the player's kept answers from 1; 0 from a backend that keeps none.</summary>
    public long Receipt { get; init; }
}

/// <summary>The kept answers numbered after <paramref name="After"/>, oldest first.</summary>
public sealed record GetReceiptsRequest(long After = 0) : ReadRequest<GetReceiptsResult>;

public sealed record GetReceiptsResult(List<KeptResult> Answers);
