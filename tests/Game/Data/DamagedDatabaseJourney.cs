using System.Text;
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>A database that opens but reads wrong is set aside as a cut one is, and the player's save fills a new one.</summary>
public sealed class DamagedDatabaseJourney : Journey
{
    const int PageSize = 4096;

    string Player => Path.Combine(Folder, "player");

    string Database => Path.Combine(Player, "backend.db");

    // The header is whole each time; what lies further on is not.
    [Theory]
    [InlineData("a column's name")]
    [InlineData("the page of the saves")]
    public async Task The_cloud_copy_is_made_again_from_the_save(string damage)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main 60\ndismiss\nsave");
        Game.Quit();
        var bytes = File.ReadAllBytes(Database);
        if (damage == "a column's name")
            Overwrite(bytes, "player INTEGER NOT NULL, expires", "plbyer INTEGER NOT NULL, expires");
        else
        {
            // The page that holds the save claims more rows than it has.
            var page = bytes.AsSpan().IndexOf("\"save_version\""u8) / PageSize * PageSize;
            bytes[page + 3] ^= 0x40;
        }
        File.WriteAllBytes(Database, bytes);

        Start();
        Play("until Menu_Main 60\ndismiss\nsave");
        var version = (int)Saved["save_version"]!;
        Game.Quit();

        Assert.True(File.Exists(Database + ".damaged-1"), damage);
        using var backend = BackendClient.Embedded(BackendOptions.Shipped(Content.Root, Player));
        await backend.Send(new LoginWithCustomIDRequest(File.ReadAllText(Path.Combine(Player, "device-id"))));
        var cloud = (await backend.Send(new GetUserDataRequest(Keys: [VantorDefines.SaveKey]))).Data[VantorDefines.SaveKey].Value;
        Assert.Equal(version, SaveData.TryParse(cloud)!.save_version);
    }

    static void Overwrite(byte[] bytes, string text, string with)
    {
        var at = bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(text));
        Assert.True(at > 100, $"{text} is not in the database.");
        Encoding.ASCII.GetBytes(with).CopyTo(bytes, at);
    }
}
