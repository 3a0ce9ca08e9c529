namespace Starspire.Services;

public enum VideoCompletion { Skipped, Completed, Unknown }

/// <summary>Videos that pay when they are watched to the end. Answers arrive on the frame's thread.</summary>
public interface IRewardedVideo
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    /// <param name="initialized">Not called when it fails.</param>
    void Initialize(string appId, bool testMode, Action initialized);

    void Load(string unitId);

    /// <summary>Uses up the loaded video, and fails when there is none.</summary>
    void Show(string unitId, Action<string, VideoCompletion> completed, Action failed);
}
