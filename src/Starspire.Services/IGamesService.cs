namespace Starspire.Services;

public enum SignInStatus { Success, InternalError, Canceled }

public sealed record Achievement(string Id, bool IsCompleted);

/// <summary>The player's profile and achievements. Answers arrive on the frame's thread.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    /// <summary>A phone logs in to the backend with it: never show or log it.</summary>
    string PlayerId { get; }

    string PlayerName { get; }

    void Activate(bool debugLog);

    void SignInSilently(Action<SignInStatus> answer);

    void SignInInteractively(Action<SignInStatus> answer);

    void Unlock(string id, Action<bool>? done = null);

    void Reveal(string id);

    /// <summary>Answers with null when the list can't be had.</summary>
    void LoadAchievements(Action<IReadOnlyList<Achievement>?> answer);

    void ShowAchievements();

    void ShowLeaderboards();
}
