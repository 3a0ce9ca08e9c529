using System.Security.Cryptography;
using System.Text;
using static Starspire.Vantor_Platform;

namespace Starspire.Desktop;

/// <summary>A games service with one profile, this device's. Its unlocks outlast a reset of the player.</summary>
public sealed class LocalGames : IGamesService, IDisposable
{
    static readonly ACHIEVEMENT_KIND[] kinds = Enum.GetValues<ACHIEVEMENT_KIND>();

    readonly IDevice device;
    readonly PreferenceFile file;

    /// <summary>When each achievement was unlocked, by its id.</summary>
    readonly Dictionary<string, string> unlocked;

    public LocalGames(string folder, IDevice device)
    {
        this.device = device;
        var own = Path.Combine(folder, "achievements");
        // A file where its folder should be is damage, kept as any other.
        if (File.Exists(own))
            Damaged.SetAside(own);
        file = new(own);
        unlocked = file.Read();
    }

    public bool IsAuthenticated { get; private set; }

    public string PlayerId => Convert.ToHexStringLower(Derive("games profile"), 0, 16);

    public string PlayerName => $"Climber{BitConverter.ToUInt32(Derive("games name")) % 100_000:D5}";

    /// <summary>There is nothing to connect to, and nothing to log.</summary>
    public void Activate(bool debugLog) { }

    public void SignInSilently(Action<SignInStatus> answer) => Mailbox.Post(() =>
    {
        IsAuthenticated = device is not SimulatedDevice { AllowsSignIn: false };
        answer(IsAuthenticated ? SignInStatus.Success : SignInStatus.Canceled);
    });

    /// <summary>With one profile there is nothing to ask the player.</summary>
    public void SignInInteractively(Action<SignInStatus> answer) => SignInSilently(answer);

    public void Unlock(string id, Action<bool>? done = null)
    {
        var index = IsAuthenticated ? Array.FindIndex(kinds, kind => IdOf(kind) == id) : -1;
        if (index >= 0 && unlocked.TryAdd(id, $"{Clock.UtcNow:O}"))
        {
            file.Write(new(unlocked));
            ServiceScreens.Instance?.toast.Announce(kinds[index]);
        }
        Mailbox.Post(() => done?.Invoke(index >= 0));
    }

    /// <summary>None is hidden here.</summary>
    public void Reveal(string id) { }

    public void LoadAchievements(Action<IReadOnlyList<Achievement>?> answer) =>
        Mailbox.Post(() => answer(IsAuthenticated ? Array.ConvertAll(kinds, kind => new Achievement(IdOf(kind), IsUnlocked(kind))) : null));

    public void ShowAchievements() => ServiceScreens.Instance?.achievements.Show(IsUnlocked);

    public void ShowLeaderboards() => VantorDefines.Tell(Localization.Get("Services_NoLeaderboards"));

    public void Dispose() => file.Dispose();

    bool IsUnlocked(ACHIEVEMENT_KIND kind) => unlocked.ContainsKey(IdOf(kind));

    // Neither the id nor the name may give the device's identity away, or each other.
    byte[] Derive(string purpose) => HMACSHA256.HashData(Encoding.UTF8.GetBytes(device.Identity), Encoding.UTF8.GetBytes(purpose));
}
