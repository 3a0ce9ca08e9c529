using Starspire.Backend;

namespace Starspire.Desktop;

/// <summary>The one place where the game is given its folder and its services, for the window and the driver alike.</summary>
public sealed class Composition : IDisposable
{
    readonly Stack<IDisposable> owned = [];

    /// <summary>Call it on a stage that has just been started: the services take their time from its calendar.</summary>
    /// <param name="makeDevice">Handed the identity that is kept in the player's folder.</param>
    /// <param name="seed">For the services' random draws; null for a run that need not be repeatable.</param>
    public Composition(GameOptions options, Func<string, IDevice> makeDevice, int? seed = null)
    {
        try
        {
            var folder = options.DataFolder;
            PrivateFolder.Claim(folder);
            Outside.Settings = Settings.Load();
            var identity = DeviceIdentity.Kept(folder);
            Preferences.Use(Own(new PreferenceFile(folder, values => UserData.HoldsASave(values) && UniqueID.Agrees(values, identity))));
            Outside.Device = makeDevice(DeviceIdentity.Settle(folder, identity));
            Outside.Web = Own(new HttpWeb());
            Outside.Backend = Own(options.Backend is { } address
                ? BackendClient.Served(address)
                : BackendClient.Embedded(BackendOptions.Shipped(Content.Root, folder, options.Title) with { Clock = Clock.Calendar, Seed = seed }));
            Outside.Games = Own(new LocalGames(folder, Outside.Device));
            Outside.Consent = new LocalConsent();
            Outside.Ads = new TipAds(Outside.Consent);
            Outside.Video = new TipVideo();
            Outside.ShareSheet = new FolderShareSheet(folder, Outside.Device);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Brings up the first scene.</summary>
    public void Launch() => Boot.Start();

    public void Dispose()
    {
        while (owned.TryPop(out var service))
            service.Dispose();
    }

    T Own<T>(T service) where T : IDisposable
    {
        owned.Push(service);
        return service;
    }
}
