/*
 * Tests the summon shop: paid offers, a bag without room and the free summon. xUnit makes a new
 * instance for each test case, so the constructor gives each its own beginner save, which the test
 * adjusts and hands to Start as text. From then on changes to the save field no longer reach the
 * game. The scripts tap through the shop, the question and the reveal, and the outcome is read
 * from the stored game through Saved and Heroes.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class SummonJourneys : Journey
{
    const string ToTheSummons = "until Menu_Main\ndismiss\ntap btn_summon\nuntil Menu_Summon/item_1/btn_cost_gold";

    readonly SaveData save;

    public SummonJourneys()
    {
        save = SampleSaves.Beginner();
        // True means already taken, so the paid tests start without a free offer.
        save.is_free_summon = true;
        save.mssion_remain_time = 3600;
        var mission = CSVData.MissionList.Where(row => row.GetKind() == MissionTable.KIND.Summon).MaxBy(row => row.Value2)!;
        // The only mission, counting from 0, so mission_list.0.count later equals the number of
        // heroes summoned.
        save.mission_list = [new(mission.Index, count: 0, value: mission.Value2)];
    }

    /// <summary>
    /// Counts the stored heroes, not those in memory. The beginner owns one, hence the 1 + in the
    /// checks.
    /// </summary>
    static int Heroes => Saved["unit_inventory"]!.AsArray().Count;

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 12)]
    public void APaidSummonIsPaidOnceAfterTheQuestionAndRevealsItsHeroes(int offer, int bag)
    {
        var row = SummonTable.Find(offer)!;
        var (item, currency, screen) = ($"item_{offer}", row.Cost_Kind.ToLowerInvariant(), row.GetCostKind() == Reward.KIND.GEM ? "summon_2" : "summon_1");
        save.unit_bag = bag;
        // Gives exactly the price, so the balance must end at 0 and a second purchase can't be
        // paid.
        if (row.GetCostKind() == Reward.KIND.GEM)
            save.gem = row.Cost;
        else
            save.gold = row.Cost;
        Start(save.ToJson());
        Play(ToTheSummons);

        // Two taps before the question shows ask once.
        var cell = Find<SummonListItem>(item);
        cell.ClickGold();
        cell.ClickGem();
        cell.ClickGold();
        cell.ClickGem();
        // The time limit for the reveal grows with the offer: ten heroes would get 50.
        Play($"""
            tap NoticePopup/buttonYes
            until Popup_Summon/{screen}
            absent Menu_Summon/item_1
            expect {currency} 0
            until {screen}/btn_ok {row.Count * 5}
            audit
            """);
        // A gem summon of several heroes gathers every one of them into the grid, the last cells first.
        var grid = Find<PopupSummon>("Popup_Summon").summon_unit_11;
        // Only a gem summon of more than one hero fills the grid. Otherwise 0 makes the expected
        // range empty, so no cell may be active.
        var gathered = row.GetCostKind() == Reward.KIND.GEM && row.Count > 1 ? row.Count : 0;
        // With 11 cells and 10 heroes, cells 1 to 10 must be active and cell 0 not.
        Assert.Equal(Enumerable.Range(grid.Count - gathered, gathered), grid.Index().Where(place => place.Item.Object.IsActive).Select(place => place.Index));
        Play($"""
            tap {screen}/btn_ok
            gone Popup_Summon
            until Menu_Summon/{item}
            see lb_equip_count {1 + row.Count} / {bag}
            expect mission_list.0.count {row.Count}
            """);
        Assert.Equal(1 + row.Count, Heroes);
        // Skips the hero owned from the start, which wasn't summoned.
        Assert.All(Saved["unit_inventory"]!.AsArray().Skip(1), hero => Assert.InRange((int)hero!["star"]!, 1, 6));

        // With nothing left to pay, the shop is offered and nothing is taken.
        Play($"""
            tap Menu_Summon/{item}/btn_cost_{currency}
            tap NoticePopup/buttonYes
            until NoticePopup/buttonNo
            wait 0.2
            tap NoticePopup/buttonNo
            gone NoticePopup
            expect {currency} 0
            """);
        Assert.Equal(1 + row.Count, Heroes);
    }

    [Fact]
    public void AFullBagRefusesBeforeAnythingIsPaid()
    {
        // Gems are at hand, so an unchanged 1000 shows that the refusal came before the payment.
        save.gem = 1000;
        Start(save.ToJson());
        Play($"""
            {ToTheSummons}
            tap item_3/btn_cost_gem
            tap NoticePopup/buttonYes
            until NoticePopup/buttonNo
            wait 0.2
            tap NoticePopup/buttonNo
            gone NoticePopup
            absent Popup_Summon
            expect gem 1000
            """);
        Assert.Equal(1, Heroes);
    }

    /// <summary>
    /// A bag of one is already full with the beginner's hero. The refused try must leave
    /// is_free_summon false, so the offer isn't lost.
    /// </summary>
    [Fact]
    public void TheFreeSummonWaitsForRoomNeedsNoNetworkAndComesOnce()
    {
        (save.is_free_summon, save.unit_bag) = (false, 1);
        Start(save.ToJson());
        Play($"""
            {ToTheSummons}
            audit
            tap Menu_Summon/btn_free
            until NoticePopup/buttonNo
            wait 0.2
            tap NoticePopup/buttonNo
            gone NoticePopup
            until Menu_Summon/btn_free
            expect is_free_summon false
            """);
        // Set on the live data, because the game is running and no longer reads the save field.
        UserData.Instance.unit_bag = 2;
        Play("""
            network off
            tap Menu_Summon/btn_free
            until summon_1/btn_ok 10
            audit
            tap summon_1/btn_ok
            until Menu_Summon/item_1
            absent Menu_Summon/btn_free
            expect is_free_summon true
            expect gold 0
            expect gem 0
            network on
            restart
            """);
        // The wait gives the button time to come back wrongly after the restart.
        Play(ToTheSummons + "\nwait 1\nabsent Menu_Summon/btn_free");
        Assert.Equal(2, Heroes);
    }
}
