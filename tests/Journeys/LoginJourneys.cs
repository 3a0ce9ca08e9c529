/*
 * Starts the title on different devices and compares the identities it sends with an expected
 * list. A Recorder wrapped around the backend notes each login and link, then passes the request
 * on, so the game still gets its answers. Where a link is expected, a second start checks that the
 * same account is now entered through the games service's id.
 */
using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Which identity the title logs in with, and how an old phone account is moved onto the games service's id.</summary>
public sealed class LoginJourneys : Journey
{
    const string Legacy = "legacy-phone-id";

    /// <summary>
    /// The legacy id wins on Android until the account is migrated and the player is signed in.
    /// Migrated but signed out, it still sends the legacy id, because the games id cannot be shown
    /// then. Without a legacy id, a signed-out phone falls back to the device id, and Linux uses
    /// that even when sign-in is allowed.
    /// </summary>
    [Theory]
    // platform, signed in to the games service, the earlier games id, already migrated, the identities sent
    [InlineData(DevicePlatform.Android, true, null, false, "custom pgs2_GAMES")]
    [InlineData(DevicePlatform.Android, false, null, false, "custom DEVICE")]
    [InlineData(DevicePlatform.Android, true, Legacy, false, "android legacy-phone-id, link pgs2_GAMES forced")]
    [InlineData(DevicePlatform.Android, false, Legacy, false, "android legacy-phone-id")]
    [InlineData(DevicePlatform.Android, false, Legacy, true, "android legacy-phone-id")]
    [InlineData(DevicePlatform.Android, true, Legacy, true, "custom pgs2_GAMES")]
    [InlineData(DevicePlatform.IPhonePlayer, true, null, false, "game-center GAMES")]
    [InlineData(DevicePlatform.IPhonePlayer, false, null, false, "custom DEVICE")]
    [InlineData(DevicePlatform.LinuxPlayer, true, null, false, "custom DEVICE")]
    public void The_title_logs_in_with_the_identity_that_the_device_can_show_again(
        DevicePlatform platform, bool signsIn, string? legacy, bool migrated, string sent)
    {
        var backend = new Recorder();
        // The preferences and the backend are set in the prepare step because the login reads them
        // during the start; set afterwards, they would miss it.
        Start(SampleSaves.Beginner().ToJson(), platform, prepare: () =>
        {
            Device.AllowsSignIn = signsIn;
            if (legacy != null)
                Preferences.SetString("GooglePlayId", legacy);
            Preferences.SetInt("GooglePlayIdMigrated", migrated ? 1 : 0);
            Outside.Backend = backend.Over(Outside.Backend);
        });
        Play("until Menu_Main 40");

        var games = Vantor_Platform.instance!.player_id;
        // GAMES and DEVICE are placeholders, since both ids are known only once the game runs.
        // Joining with commas checks the order too: the legacy login comes before the link.
        Assert.Equal(sent.Replace("GAMES", games).Replace("DEVICE", UniqueID.GetDeviceID()), string.Join(", ", backend.Identities));
        Assert.True(PlayFabBase.Instance!.IsLogin);
        if (sent.Contains("link"))
        {
            // The link moved the account: the next start enters it through the games service's id.
            Assert.True(PlayFabBase.Instance.IsLegacyMigrated);
            var id = PlayFabBase.Instance.PlayFabId;
            // Emptied so that only the second start's login is compared. That start sets no
            // preferences, so the migration recorded by the first one decides the identity.
            backend.Identities.Clear();
            Start(platform: platform, prepare: () => Outside.Backend = backend.Over(Outside.Backend));
            Play("until Menu_Main 40");
            Assert.Equal([$"custom pgs2_{games}"], backend.Identities);
            Assert.Equal(id, PlayFabBase.Instance!.PlayFabId);
        }
    }

    /// <summary>Passes every call on, and writes down the identities of the logins and links.</summary>
    sealed class Recorder : IBackend
    {
        IBackend real = null!;

        public List<string> Identities { get; } = [];

        /// <summary>
        /// Must be called before Send, and with a backend other than this recorder, or Send would
        /// call itself without end.
        /// </summary>
        public IBackend Over(IBackend backend)
        {
            real = backend;
            return this;
        }

        public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            var identity = request switch
            {
                LoginWithCustomIDRequest custom => $"custom {custom.CustomId}",
                LoginWithAndroidDeviceIDRequest android => $"android {android.AndroidDeviceId}",
                LoginWithGameCenterRequest center => $"game-center {center.PlayerId}",
                LinkCustomIDRequest link => $"link {link.CustomId}{(link.ForceLink ? " forced" : "")}",
                _ => null,
            };
            // Noted before the request is sent, so a login that fails is listed as well. Requests
            // of other types give null and leave no entry.
            if (identity != null)
                Identities.Add(identity);
            return real.Send(request);
        }
    }
}
