/*
 * Plays a beginner's save to the main menu, then checks which figures reach the statistics boards.
 * Each test listens for the statistics event before it uploads, collects what arrives, waits a
 * moment for stragglers and compares the whole list, so an upload that should have been held back
 * fails the test too.
 */
using Starspire.Drive;
using static Starspire.VantorDefines.LEADER_BOARD;

namespace Starspire.Tests;

public sealed class StatisticJourney : Journey
{
    [Fact]
    public void AScoreReachesTheBoardsCappedAndOnlyWhenThePlayerAndTheClientMayUploadIt()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\ndismiss");
        List<string> accepted = [];
        EventManager.AddListener<PlayFabPlayerStatistics>(PlayFabBase.RESPONSE_EVENT.UpdatePlayerStatistics, stat => accepted.Add($"{stat.key} {stat.score}"));
        var player = UserData.Instance;

        player.UploadScore(N_TopBossDamage, 3_000_000_000L);
        player.UploadScore(N_TopBossDamage, 0);
        ServerData.version = (int)Outside.Settings.ClientVersion + 1;
        player.UploadScore(N_TopBossDamage, 5);
        ServerData.version = 0;
        player.is_privacy = false;
        player.UploadScore(N_TopBossDamage, 7);
        Play("wait 1");

        // Four uploads give one entry: 3,000,000,000 is cut to 2,000,000,000, which fits an int
        // score, while a zero, a server version one above the client's and a privacy flag of false
        // each send nothing.
        Assert.Equal(["N_TopBossDamage 2000000000"], accepted);
    }

    [Fact]
    public void ThePurchaseTotalCountsEachBuyOfAProductByTheIdOfTheStoreItRunsOn()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\ndismiss");
        List<int> totals = [];
        EventManager.AddListener<PlayFabPlayerStatistics>(PlayFabBase.RESPONSE_EVENT.UpdatePlayerStatistics, stat => totals.Add(stat.score));
        var player = UserData.Instance;
        player.purchase_list = ["starspire_gem_1", "starspire_gem_1", "starspire_gem_2", "no such product"];

        player.UploadPurchase();
        Device.Platform = DevicePlatform.IPhonePlayer;
        player.UploadPurchase();
        player.purchase_list.Add("starspire.gem_1");
        player.UploadPurchase();
        Play("wait 1");

        // The unknown product adds nothing to the first total of 8400. On the iPhone none of the
        // four ids match, so the second call sends no total, not even a zero; the dotted id then
        // counts 1200.
        Assert.Equal([1200 + 1200 + 6000, 1200], totals);
    }
}
