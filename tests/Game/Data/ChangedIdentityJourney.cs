/*
 * Plays two sessions on one player folder and damages the stored identity between them. The first
 * session saves and quits, the test rewrites one or more files, and the second starts without a
 * given save. Both the running game and the identity file must then show the old identity. Last, a
 * separate backend client opens the folder and confirms that the second session's save reached the
 * old account.
 */
using System.Text.Json;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The identity among the preferences is checked against the one in its own file: a change is damage, not a new device.</summary>
public sealed class ChangedIdentityJourney : Journey
{
    string Player => Path.Combine(Folder, "player");

    string Identity => File.ReadAllText(Path.Combine(Player, "device-id"));

    [Theory]
    [InlineData("32 zeros", "preferences.json")]
    [InlineData("a digit changed", "preferences.json")]
    [InlineData("32 zeros", "preferences.json preferences.previous.json")]
    [InlineData("a digit changed", "device-id")]
    public async Task The_player_stays_on_their_account(string damage, string files)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main 60\ndismiss\nsave");
        Game.Quit();
        // Taken before the damage, as the property reads the file anew at each call.
        var identity = Identity;
        // The first digit turns to a, or to b if it already was a, so the text differs in every
        // run.
        var changed = damage == "32 zeros" ? new string('0', 32) : (identity[0] == 'a' ? "b" : "a") + identity[1..];
        foreach (var file in files.Split(' ').Select(name => Path.Combine(Player, name)))
        {
            if (file.EndsWith("device-id", StringComparison.Ordinal))
                File.WriteAllText(file, changed);
            else
                Spoil(file, changed);
        }

        Start();
        Play("until Menu_Main 60\ndismiss\nsave");
        // Noted while the game still runs, to be compared with the cloud after it has quit.
        var version = (int)Saved["save_version"]!;
        Assert.Equal(identity, UniqueID.GetDeviceID());
        Game.Quit();

        Assert.Equal(identity, Identity);
        using var backend = BackendClient.Embedded(BackendOptions.Shipped(Content.Root, Player));
        // User data belongs to whoever is logged in, so the login with the old identity has to
        // precede the request.
        await backend.Send(new LoginWithCustomIDRequest(identity));
        var cloud = (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
        Assert.Equal(version, SaveData.TryParse(cloud)!.save_version);
    }

    static void Spoil(string file, string identity)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        // Without this check a renamed key would merely be added, and the test would pass with
        // nothing damaged.
        Assert.True(values.ContainsKey("UniqueID"));
        values["UniqueID"] = identity;
        File.WriteAllText(file, JsonSerializer.Serialize(values));
    }
}
