/*
 * Stands in for a video service by playing tips on the shared reel. Load only notes the unit's id,
 * and Show spends that note, so each showing needs its own Load.
 */
namespace Starspire.Desktop;

/// <summary>Plays the game's own tips as the rewarded video.</summary>
public sealed class TipVideo : IRewardedVideo
{
    const int TipsPerVideo = 2;

    readonly HashSet<string> loaded = [];

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public void Initialize(string appId, bool testMode, Action initialized) => Mailbox.Post(() =>
    {
        IsInitialized = true;
        initialized();
    });

    public void Load(string unitId) => loaded.Add(unitId);

    public void Show(string unitId, Action<string, VideoCompletion> completed, Action failed)
    {
        // The reel is checked first: while it is open the id stays loaded, and a later Show can
        // still succeed.
        if (ServiceScreens.Instance?.reel is { IsOpen: false } reel && loaded.Remove(unitId))
            reel.Play(TipsPerVideo, isRewarded: true, watched => completed(unitId, watched ? VideoCompletion.Completed : VideoCompletion.Skipped));
        else
            Mailbox.Post(failed);
    }
}
