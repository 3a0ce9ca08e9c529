/*
 * Plays the ways a player gains or exchanges currency: gem offers, key exchange, timed packages,
 * daily bonuses, missions and granted coupon ids. Tests shape the shared beginner save before the
 * game starts from it, usually through Enter, which also brings them to the main menu. From then
 * on changes go through UserData.Instance, because the running game no longer looks at that save
 * object. Scripts check the saved values on the way, and assertions compare the totals with the
 * game's own tables.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class ShopJourneys : Journey
{
    // Made after the cold start of the base class, which empties the tables again.
    readonly SaveData save;

    public ShopJourneys() => save = SampleSaves.Beginner();

    [Theory]
    [InlineData("Gold", "gold")]
    [InlineData("Stone", "stone")]
    public void GemsBuyAnOfferAndThenRunOut(string shop, string currency)
    {
        // The cast gives both branches a common type, as the two lists hold different row types.
        var offer = shop == "Gold" ? (ShopExchangeTable)CSVData.ShopGoldList[1] : CSVData.ShopStoneList[1];
        // Exactly one purchase can be paid for: the first leaves 0 gems, and the second leads
        // through the question to the gem shop.
        save.gem = offer.Price;
        Enter();
        Play($"""
            tap btn_{currency}shop
            tap {shop}_1/btn_buy
            tap Popup_Reward/btn_ok
            tap {shop}_1/btn_buy
            tap NoticePopup/buttonYes
            until Popup_GemShop
            absent Popup_{shop}Shop
            expect gem 0
            expect {currency} {offer.ItemCount}
            tap Gem_1/btn_buy
            expect gem {CSVData.ShopCashList[1].ItemCount}
            expect game_speed 3
            """);
    }

    [Fact]
    public void KeysAreExchangedOnlyByTheThousand()
    {
        // 1999 holds one full thousand: the first press leaves 999 keys and gives 1,000,000 gold,
        // and the second gets a notice instead.
        save.key = 1999;
        Enter();
        Show(ShopLayout.KeyExchange()).Open();
        Play("""
            tap Popup_ChangeShop/btn_buy
            audit
            tap Popup_ChangeShop/btn_buy
            until NoticePopup
            expect key 999
            expect gold 1000000
            """);
    }

    [Fact]
    public void AnOfferRunsOutComesBackAndLeadsToTheNext()
    {
        var (vip, vvip) = (PackageTable.Find(PackageTable.ID_KIND.VIP)!, PackageTable.Find(PackageTable.ID_KIND.VVIP)!);
        // The time counts up towards the end of the offer, so 60 remain and the button must be
        // gone within 70.
        save.package_time = vip.EndTime - 60;
        Enter();
        Play("until btn_vip/lb_vip_time\ngone btn_vip 70");

        // Jumps a day and a second past the point where the offer ended. Visiting the tower and
        // coming back makes the lobby look again, and the cycle starts over near zero.
        UserData.Instance.package_time += PackageOffers.daysecond + 1;
        Play("tap btn_tower\nuntil Menu_Tower/btn_back\ntap Menu_Tower/btn_back\nuntil Menu_Main");
        Assert.InRange(UserData.Instance.package_time, 0, 5);

        foreach (var package in new[] { vip, vvip })
        {
            // Placed at the start of each offer in turn, so both are bought without waiting
            // through the time between them.
            UserData.Instance.package_time = package.StartTime;
            Play($"""
                tap btn_vip
                until Popup_{package.ID}Package/btn_buy
                audit
                tap Popup_{package.ID}Package/btn_buy
                expect game_speed {package.GameSpeed}
                tap Popup_Summon/btn_ok
                dismiss
                absent btn_vip
                """);
        }
        // The beginner owns one hero and no gems or gold, so the sums are the two packages alone,
        // with one hero from each making three.
        Assert.Equal((vip.Gem + vvip.Gem, vip.Gold + vvip.Gold, 3), ((int)Saved["gem"]!, (int)Saved["gold"]!, Saved["unit_inventory"]!.AsArray().Count));
        Assert.Equal(vvip.EndTime, UserData.Instance.package_time, tolerance: 0.1);
    }

    [Fact]
    public void DailyBonusesComeADayApartWithTheGameClosedBetween()
    {
        save.daily_get_day = 1;
        Start(save.ToJson());
        // The restarts fall either side of the 24 hours: at 23 the popup still says to wait, at 25
        // the next gift can be claimed.
        Play($"""
            tap Popup_DailyBonus/btn_get
            tap Popup_Reward/btn_ok
            until Popup_DailyBonus/btn_wait
            expect daily_get_day 2
            restart {Noon.AddHours(23):O}
            until Menu_Main
            dismiss
            tap btn_dailybonus
            until Popup_DailyBonus/btn_wait
            restart {Noon.AddHours(25):O}
            tap Popup_DailyBonus/btn_get
            expect daily_get_day 3
            """);
        // Grouped by currency because the two gifts may be of the same kind, in which case the
        // save holds their sum.
        foreach (var gifts in CSVData.DailyBonusList.Take(2).GroupBy(row => row.Kind))
            Assert.Equal(gifts.Sum(row => row.Reward), (int)Saved[gifts.Key.ToLowerInvariant()]!);
    }

    /// <summary>After the last day of the calendar no gift comes again, and the footer stops promising one.</summary>
    [Fact]
    public void TheLastDailyBonusEndsThePromiseOfMore()
    {
        var last = CSVData.DailyBonusList[^1].Index;
        // A day and more since the last claim.
        (save.daily_get_day, save.total_time, save.daily_get_time) = (last, 100_000, 100);
        Start(save.ToJson());
        Play("""
            see Popup_DailyBonus/lb_help A new gift awaits you every 24 hours.
            tap Popup_DailyBonus/btn_get
            tap Popup_Reward/btn_ok
            see Popup_DailyBonus/lb_help You have every gift of this calendar.
            absent Popup_DailyBonus/btn_wait
            """);
        // One past the last index marks the calendar as finished.
        Assert.Equal(last + 1, (int)Saved["daily_get_day"]!);
    }

    [Fact]
    public void AMissionPaysOnceAndTheSetIsRenewed()
    {
        var row = CSVData.MissionList.First(mission => mission.GetRewardKind() == Reward.KIND.GEM);
        // The first mission is complete at 5 of 5. The second has an index that the count leaves
        // out, as the script sees 0 / 1 and not 0 / 2.
        save.mission_list = [new(row.Index, count: 5, value: 5), new(index: -7, count: 1, value: 1)];
        save.mssion_remain_time = 60;
        Enter();
        Play("tap btn_mission\nsee lb_complete_count 0 / 1");
        // Held before the claim so that its click handler can be called again afterwards; the gems
        // must still equal a single reward.
        var item = Find<MissionItem>("mission_items");
        Play("tap Popup_Mission/btn_success");
        item.ClickReward();
        Play($"""
            tap Popup_Reward/btn_ok
            see lb_complete_count 1 / 1
            expect gem {row.Reward_Count}
            wait 60
            see lb_complete_count 0 / 3
            """);
    }

    /// <summary>
    /// A negative amount, or a currency name that doesn't open the id, still names the kind but
    /// grants 0. An id with no currency gives no result at all, which the assertion reads as a null
    /// kind and 0.
    /// </summary>
    [Theory]
    [InlineData("GEM100", Reward.KIND.GEM, 100)]
    [InlineData("TICKET5", Reward.KIND.TICKET, 5)]
    [InlineData("GOLD-500", Reward.KIND.GOLD, 0)]
    [InlineData("KEYGEM5", Reward.KIND.GEM, 0)]
    [InlineData("SWORD1", null, 0)]
    public void AGrantedIdNamesACurrency(string id, Reward.KIND? kind, long amount) =>
        Assert.Equal((kind, amount), (PopupCoupon.ReadCurrency(id)?.kind, PopupCoupon.ReadCurrency(id)?.reward_count ?? 0));

    /// <summary>
    /// Changes to the save must be made before this call, since the game starts from its JSON at
    /// this moment.
    /// </summary>
    void Enter(string? title = null)
    {
        Start(save.ToJson(), title: title);
        Play("until Menu_Main\ndismiss");
    }
}
