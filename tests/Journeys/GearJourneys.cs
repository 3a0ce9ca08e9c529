/*
 * Plays the gear screen, its popups, the collection book and the card tab from prepared saves.
 * `Saver` and `AddItem` build a small bag with known money and numbers, so that costs and yields
 * can be worked out from the tables. Scripts do the tapping, while direct calls on a popup make
 * double clicks with no frame between them. `Player` shows the running game's data and `Saved`
 * what was stored, and several tests depend on that difference.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class GearJourneys : Journey
{
    /// <summary>
    /// Ends without a line break, so a script that goes on from here must add one.
    /// </summary>
    const string ToGear = "until Menu_Main\ndismiss\ntap btn_equipments\nuntil Menu_Equipments/btn_sort";

    static UserData Player => UserData.Instance;

    /// <summary>
    /// Takes the first row of that kind and grade, and throws if the table has none.
    /// </summary>
    static EquipmentsTable Row(string kind, string grade) => CSVData.EquipmentsList.First(row => row.Kind == kind && row.Grade == grade);

    static int AddItem(SaveData save, EquipmentsTable row, int level = 0)
    {
        // The counter is raised before use, so the number returned is the new item's own. Items
        // keep the order of the calls, which scripts rely on in paths such as `equip_inventory.1`.
        save.equip_inventory.Add(new(row.Index, ++save.unique_no) { level = level });
        return save.unique_no;
    }

    static SaveData Saver(long gold = 100_000, int stone = 100)
    {
        var save = SampleSaves.Beginner();
        (save.gold, save.stone) = (gold, stone);
        // Empties each gear slot, so that nothing is worn unless a test puts it on.
        SaveData.InitSlot(save.equip_list, PlayerRecord.EquipSlots);
        return save;
    }

    /// <summary>A part with nothing of its kind says so, rather than calling a bag with other gear in it empty.</summary>
    [Fact]
    public void APartWithoutGearSaysSoAndAnEmptyBagSaysItIsEmpty()
    {
        var save = Saver();
        // Slot 2 is the weapon's, so a helmet leaves it without anything to offer while the bag
        // still counts 1 of 10.
        AddItem(save, Row("Helmet", "C"));
        Start(save.ToJson());
        Play($"""
            {ToGear}
            absent Menu_Equipments/tip
            tap slots[2]
            see Menu_Equipments/tip You have no gear of this kind. Climb the tower and beat raid bosses to find more.
            see lb_equip_count 1 / 10
            """);
        // Started again as another player with nothing in the bag: the same slot must now give the
        // other tip.
        Start(Saver().ToJson(), player: "empty");
        Play($"{ToGear}\ntap slots[2]\nsee Menu_Equipments/tip Your bag is empty. Climb the tower and beat raid bosses to find gear.");
    }

    [Fact]
    public void AnItemIsWornUpgradedTakenOffAndExtractedOnce()
    {
        var save = Saver();
        AddItem(save, Row("Helmet", "C"));
        // Second in the bag, but first in the list once the weapon slot is chosen, so the script
        // taps cell 0 and then reads item 1.
        var weapon = AddItem(save, Row("Weapon", "C"));
        Start(save.ToJson());
        var cost = EquipmentsUpgradeTable.Find(EquipmentsTable.KIND.Weapon, EquipmentsTable.GRADE_KIND.C)!;
        // At level 0 the chance is 100%, so +1 is certain and the costs can be checked exactly.
        // The back key must not cut the upgrade's animation short, and extraction is offered only
        // after the item has been taken off.
        Play($"""
            {ToGear}
            tap slots[2]
            tap Menu_Equipments/0
            expect equip_list.2 {weapon}
            see lb_equip_count 2 / 10
            tap slots[2]/btn_detail
            until Popup_EquipmentsInfo/btn_release
            absent Popup_EquipmentsInfo/btn_extract
            audit
            tap Popup_EquipmentsInfo/btn_upgrade
            until Popup_EquipmentsUpgrade/btn_upgrade
            see lb_chance 100%
            audit
            tap Popup_EquipmentsUpgrade/btn_upgrade
            until Popup_EquipmentsUpgradeReact
            key back
            wait 1
            absent Popup_EquipmentsUpgradeReact/btn_ok
            until Popup_EquipmentsUpgradeReact/btn_ok
            see Popup_EquipmentsUpgradeReact/lb_level +1
            audit
            tap Popup_EquipmentsUpgradeReact/btn_ok
            expect gold {100_000 - cost.Price}
            expect stone {100 - cost.Stone}
            expect equip_inventory.1.level 1
            tap Popup_EquipmentsUpgrade/btn_close
            tap slots[2]/btn_detail
            tap Popup_EquipmentsInfo/btn_release
            until slots[2]/go_empty
            tap btn_all
            tap Menu_Equipments/0
            until Popup_EquipmentsInfo/btn_extract
            """);
        Assert.Equal(PlayerRecord.EmptySlot, Player.equip_list[2]);

        // Two questions about one item: only the first answer pays.
        var info = Find<PopupEquipmentsInfo>("Popup_EquipmentsInfo");
        // Asks twice before either question is answered. The second Yes comes after the item has
        // gone and must do nothing.
        info.ClickExtract();
        info.ClickExtract();
        Play("tap NoticePopup/buttonYes\nuntil Popup_Reward\nwait 0.5\ntap NoticePopup/buttonYes\ntap Popup_Reward/btn_ok\nsee lb_equip_count 1 / 10");
        // Reads the stored save: the slot is empty and the helmet is the one item left.
        Assert.Equal(-1, (int)Saved["equip_list"]![2]!);
        Assert.Single(Saved["equip_inventory"]!.AsArray());
        // Stones after one upgrade and one extraction: 100 less the upgrade's stones, plus a yield
        // between the table's minimum and maximum. A second payment could pass the upper end.
        Assert.InRange((int)Saved["stone"]!, 100 - cost.Stone + cost.ExtractionMin, 100 - cost.Stone + cost.ExtractionMax);
    }

    [Fact]
    public void ADoubleTapTriesOnceAndAShortPlayerIsOfferedTheShopBeforePaying()
    {
        // One gold and no stones cannot pay for a try, so the button leads to the shop's offer
        // instead.
        var save = Saver(gold: 1, stone: 0);
        var weapon = AddItem(save, Row("Weapon", "B"), level: 3);
        Start(save.ToJson());
        Play($"{ToGear}\ntap Menu_Equipments/0\ntap Popup_EquipmentsInfo/btn_upgrade\ntap Popup_EquipmentsUpgrade/btn_upgrade\ntap NoticePopup/buttonYes\nuntil Popup_GoldShop");
        // The offer must come before payment, with nothing taken yet.
        Assert.Equal((1L, 0), (Player.gold, Player.stone));

        // Called straight, without the button's checks, a try still pays in full or not at all.
        var upgrade = Find<PopupEquipmentsUpgrade>("Popup_EquipmentsUpgrade");
        upgrade.UpgradeEquipment();
        // Neither the gold nor the level may move when the try cannot be paid.
        Assert.Equal((1L, 0, 3), (Player.gold, Player.stone, Player.equip_inventory[0].level));

        (Player.gold, Player.stone) = (1_000_000, 1_000);
        // Two clicks with plenty of money: the sums below allow for one price only.
        upgrade.ClickUpgrade();
        upgrade.ClickUpgrade();
        var cost = EquipmentsUpgradeTable.Find(EquipmentsTable.KIND.Weapon, EquipmentsTable.GRADE_KIND.B)!;
        Play($"until Popup_EquipmentsUpgradeReact/btn_ok\nexpect gold {1_000_000 - cost.Price}\nexpect stone {1_000 - cost.Stone}");
        Assert.Equal(weapon, Player.equip_inventory[0].unique_no);
        // From level 3 a try may succeed, leave the level or cost one, so 2 to 4 are all valid and
        // the outcome need not be fixed.
        Assert.InRange(Player.equip_inventory[0].level, 2, 4);
    }

    [Fact]
    public void WearingFromALongListKeepsItsPlace()
    {
        Start(SampleSaves.FullBag().ToJson());
        Play($"{ToGear}\ntap slots[2]\nwait 0.5\nwheel Menu_Equipments/sv -2\nwait 1");
        var view = Find<ScrollView>("Menu_Equipments/sv");
        // Read before the tap, for comparison with the place afterwards.
        var scrolled = view.Progress;
        var cell = Find<EquipItem>("Menu_Equipments/sv/12");
        Play("tap Menu_Equipments/sv/12\nwait 1");
        // Shows that the list was really between its ends; at the very top the next check would
        // prove nothing.
        Assert.InRange(scrolled, 0.01f, 0.99f);
        Assert.Equal(scrolled, view.Progress, tolerance: 0.001f);
        // The cell found before the tap still holds the item now worn, so the list was not
        // reordered under the player's finger.
        Assert.Equal(Player.equip_list[(int)EquipmentsTable.KIND.Weapon], cell.equip_data!.unique_no);
    }

    [Fact]
    public void AnItemAtTheTopLevelShowsItsStatsAndNoTry()
    {
        var save = Saver();
        // The last row of the level table is the highest level, so no further try exists.
        AddItem(save, Row("Helmet", "SS"), level: CSVData.EquipmentsLevelList[^1].Level);
        Start(save.ToJson());
        Play($"{ToGear}\ntap Menu_Equipments/0\ntap Popup_EquipmentsInfo/btn_upgrade\nuntil Popup_EquipmentsUpgrade/go_max\nabsent Popup_EquipmentsUpgrade/btn_upgrade\naudit");
        // The stats must be filled in even though there is no next level to compare with.
        Assert.StartsWith("HP [FFFF00]", Find<Label>("Popup_EquipmentsUpgrade/lb_upinfo").Text);
    }

    [Fact]
    public void ABulkExtractionSparesWornItemsAndSavesWhatWentEvenForNoStones()
    {
        // Starting from no stones makes the stored count equal to the yield.
        var save = Saver(stone: 0);
        // The worn ring has the same grade as the one to be extracted, so only being worn can
        // spare it.
        var worn = AddItem(save, Row("Ring", "B"));
        save.equip_list[(int)EquipmentsTable.KIND.Ring] = worn;
        AddItem(save, Row("Ring", "B"));
        AddItem(save, Row("Helmet", "B"));
        AddItem(save, Row("Armor", "C"));
        AddItem(save, Row("Boots", "C"));
        Start(save.ToJson());
        // `btn_sell2` takes grade B: the spare ring and the helmet go, while armour and boots of
        // grade C stay.
        Play($"{ToGear}\ntap btn_sellall\nuntil Popup_SellEquipments/btn_sell2\naudit\ntap btn_sell2\ntap NoticePopup/buttonYes\nuntil Popup_Reward/btn_ok");
        var (helmet, ring) = (EquipmentsUpgradeTable.Find(EquipmentsTable.KIND.Helmet, EquipmentsTable.GRADE_KIND.B)!, EquipmentsUpgradeTable.Find(EquipmentsTable.KIND.Ring, EquipmentsTable.GRADE_KIND.B)!);
        var stones = (int)Saved["stone"]!;
        // The yield is the sum of two draws, so its range is the sum of both ranges.
        Assert.InRange(stones, helmet.ExtractionMin + ring.ExtractionMin, helmet.ExtractionMax + ring.ExtractionMax);
        // The only B item left is the worn ring, so a second try has nothing to extract and says
        // so.
        Play($"""
            see Popup_Reward/lb_stone {stones}
            tap Popup_Reward/btn_ok
            tap btn_sell2
            tap NoticePopup/buttonYes
            see NoticePopup/lb_text {VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_SellEquipments_ExtractNothing)}
            wait 0.5
            tap NoticePopup/buttonOk
            """);

        // With yields of 0 to 0 the next extraction removes items without changing the stones.
        foreach (var row in CSVData.EquipmentsUpgradeList)
            (row.ExtractionMin, row.ExtractionMax) = (0, 0);
        Play($"tap btn_sell1\ntap NoticePopup/buttonYes\nexpect stone {stones}\nsee Menu_Equipments/lb_equip_count 1 / 10");
        // Read from the stored save: the loss of the C items must be written even though no stones
        // came in.
        Assert.Equal(worn, (int)Saved["equip_inventory"]!.AsArray().Single()!["unique_no"]!);
    }

    [Theory]
    [InlineData(49)]
    [InlineData(100)]
    public void FiftyGemsBuyFourPlacesOnceAndFewerOfferTheShop(int gems)
    {
        var save = Saver();
        save.gem = gems;
        Start(save.ToJson());
        // Opens the popup before the gems are judged, so both cases see the same offer.
        Play($"{ToGear}\ntap btn_upgradebag\nuntil Popup_UpgradeBag/btn_ok\naudit");
        var bag = Find<PopupUpgradeBag>("Popup_UpgradeBag");
        // Two clicks at 100 gems could pay twice. The expected 50 gems and 14 places allow only
        // one purchase.
        bag.ClickUpgrade();
        bag.ClickUpgrade();
        if (gems < 50)
            Play("tap NoticePopup/buttonYes\nuntil Popup_GemShop\nexpect gem 49\nexpect equipment_bag 10");
        else
            Play("tap NoticePopup/buttonOk\nsee lb_equip_count 0 / 14\nexpect gem 50\nexpect equipment_bag 14");
    }

    [Fact]
    public void TheCardTabNamesGradesAndFiltersInThePlayersLanguage()
    {
        Start(SampleSaves.Late().ToJson(), locale: "German");
        // Four taps on the sort button lead from all cards to the legendary ones. Sort and grade
        // are printed before and after, which gives the four texts below in that order.
        var seen = Play("until Menu_Main\ndismiss\ntap btn_card\nuntil Menu_Card/btn_newworld\nwait 1\nprint Menu_Card/lb_sort\nprint Menu_Card/lb_grade\n" +
            "tap Menu_Card/btn_sort\ntap Menu_Card/btn_sort\ntap Menu_Card/btn_sort\ntap Menu_Card/btn_sort\nwait 1\nprint Menu_Card/lb_sort\nprint Menu_Card/lb_grade");
        Assert.Equal(["Alle", "Gewöhnlich", "Legendär", "Legendär"], seen);
    }

    /// <summary>The collection book's large view names the part of whichever item is chosen, in the player's language.</summary>
    [Fact]
    public void TheBooksItemViewNamesThePartOfTheChosenItem()
    {
        Start(SampleSaves.Late().ToJson(), locale: "German");
        var book = "until Menu_Main\ndismiss\ntap btn_collection\ntap Popup_CollectionBook/btn_equipments\nuntil Popup_CollectionBook/btn_all\n";
        var seen = Play(book + "print Popup_CollectionBook/lb_kind\ntap Popup_CollectionBook/sv/2\nwait 0.5\nprint Popup_CollectionBook/lb_kind");
        // The expected word is taken from the item on display, so the test does not depend on
        // which item stands in cell 2.
        var chosen = Find<CollectionEquipmentList>("Popup_CollectionBook/page_equipments").equip_ui.equip_data!.kind;
        Assert.Equal(["Halskette", Localization.Get($"Lobby_Equipments_{chosen}")], seen);
        // Both items must be of different parts, or a label that never changed would pass.
        Assert.NotEqual(EquipmentsTable.KIND.Necklace, chosen);
    }

    /// <summary>
    /// A purchase adds four places: 496 grows to exactly 500, while 497 would reach 501 and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(496, 500)]
    [InlineData(497, 497)]
    public void TheBagGrowsToFiveHundredAndNoFurther(int bag, int grown)
    {
        var save = Saver();
        (save.gem, save.equipment_bag) = (50, bag);
        Start(save.ToJson());
        Play($"{ToGear}\ntap btn_upgradebag");
        // When refused, the notice comes at once and the purchase popup must not open.
        if (grown > bag)
            Play("tap Popup_UpgradeBag/btn_ok");
        else
            Play($"see NoticePopup/lb_text {VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_UpgradeBag_Full).Replace('\n', ' ')}\nabsent Popup_UpgradeBag");
        // Both branches leave a notice to answer, so the final count is checked for both here.
        Play($"tap NoticePopup/buttonOk\nsee lb_equip_count 0 / {grown}\nexpect equipment_bag {grown}");
    }

    [Theory]
    [InlineData(99)]
    [InlineData(100)]
    public void ThePortalOpensOnlyWithAllHundredCards(int cards)
    {
        var save = SampleSaves.Late();
        // The first cards of the table, 99 or 100 of them, so the two cases differ by a single
        // card.
        save.card_list = [.. CSVData.CardList.Take(cards).Select(card => card.Index)];
        Start(save.ToJson());
        Play("until Menu_Main\ndismiss\ntap btn_card\nuntil Menu_Card/btn_newworld\nwait 0.5\naudit");
        // The sealed portal says what it still waits for, and no more once every card is in.
        Assert.Equal(Localization.Get(cards < PlayerRecord.CardsForSecondTower ? "Card_PortalSealed" : "Card_PortalReady"), Find<Label>("Menu_Card/lb_portal").Text);
        Play("tap btn_newworld");
        if (cards < PlayerRecord.CardsForSecondTower)
        {
            Play($"see NoticePopup/lb_text {VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_Card_ClosePortal_Click_Fail).Replace('\n', ' ')}\ntap buttonOk\nexpect is_card_100 false");
            // A sealed portal must leave the first tower selected.
            Assert.Equal(1, LobbyConfig.tower_level);
            return;
        }
        // The back key must not skip the opening scene. `is_card_100` is already true while it
        // plays, so the unlock does not wait for the story's end.
        Play("""
            until Popup_SenarioNewWorld/react1
            key back
            expect is_card_100 true
            wait 5
            until Popup_SenarioNewWorld/react2
            audit
            """);
        // Three pages, each with the text keys of its lines. The last tap on the next button
        // closes the story.
        var texts = new[] { "S_2_1", "S_2_2\nS_2_3", "S_2_4\nS_2_5\nS_2_6" };
        foreach (var page in texts)
        {
            Assert.Equal(string.Join('\n', page.Split('\n').Select(Localization.Get)), Find<Label>("Popup_SenarioNewWorld/lb_text").Text);
            Play("tap Popup_SenarioNewWorld/btn_next");
        }
        Play("gone Popup_SenarioNewWorld\nabsent btn_newworld\nuntil tg_tower_2\naudit");
        // The end of the story selects the second tower by itself.
        Assert.Equal(2, LobbyConfig.tower_level);
        Play("tap tg_tower_1\nwait 0.2");
        Assert.Equal(1, LobbyConfig.tower_level);
        // The first tower was selected just before, yet after a restart the second is selected
        // again, because the save says it is open.
        Play("restart\nuntil Menu_Main\nexpect is_card_100 true");
        Assert.Equal(2, LobbyConfig.tower_level);
    }

    [Fact]
    public void AStoryPagedThroughWhileTheScreenIsWhiteLeavesTheLobbyUsable()
    {
        var save = SampleSaves.Late();
        save.card_list = [.. CSVData.CardList.Select(card => card.Index)];
        Start(save.ToJson());
        // The wait is timed to page through the story during the white flash, so the popup closes
        // before the fade has finished.
        Play("until Menu_Main\ndismiss\ntap btn_card\ntap btn_newworld\nwait 3.75\ntap btn_next\ntap btn_next\ntap btn_next\ngone Popup_SenarioNewWorld\nwait 0.5");
        Assert.False(Vantor_ScreenFader.Instance.panel.IsActive);
        // The fader must be black again for later fades. Its alpha is left out of the comparison
        // by setting it to 1.
        Assert.Equal(Color.Black, Vantor_ScreenFader.Instance.texture.Color with { A = 1 });
    }

    [Fact]
    public void TheBookClearsItsBadgeAndFiltersItemsByGradeAndPart()
    {
        Start(SampleSaves.Beginner().ToJson());
        // The badge must be there before the book is opened, or its absence afterwards would show
        // nothing.
        Play("until Menu_Main\nwait 1\nuntil btn_collection/go_new\ntap btn_collection\ngone btn_collection/go_new\ntap Popup_CollectionBook/btn_equipments\nuntil Popup_CollectionBook/btn_all");
        // Two taps bring the grade filter to S and six bring the part filter to Ring; the next
        // script confirms both.
        Play(string.Join('\n', Enumerable.Repeat("tap Popup_CollectionBook/btn_sort", 2).Concat(Enumerable.Repeat("tap Popup_CollectionBook/btn_all", 6))));
        Play("see Popup_CollectionBook/lb_sort S\nsee lb_sort_part Ring\naudit");
        // The book lists the highest index first, so the expected rows are sorted downwards.
        var rings = CSVData.EquipmentsList.Where(row => row.Kind == "Ring" && row.Grade == "S").Select(row => row.Index).OrderDescending();
        Assert.Equal(rings, Find<CollectionEquipmentList>("Popup_CollectionBook/page_equipments").list_data.Select(item => item.index));
        // The collection's size is remembered as seen, which is what keeps the badge away.
        Assert.Equal(NewAlert.CollectionSize, Preferences.GetInt(NewAlert.CollectionKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryScreenPassesTheAuditEmptyAndWithAFullBag(bool full)
    {
        // The empty bag tests tips and blank lists, the full one crowded cells. Only the full one
        // has an item whose popups can be opened.
        Start((full ? SampleSaves.FullBag() : SampleSaves.Beginner()).ToJson());
        // The wheel goes well past the end and the drag starts on the list, and neither may count
        // as a tap that opens an item. The card checks expect the second card of the current
        // filter to be selected, first among all cards and then among grade C.
        Play($"""
            {ToGear}
            wait 0.5
            audit
            wheel Menu_Equipments/sv -30
            drag Menu_Equipments/sv 0 300
            wait 1
            absent Popup_EquipmentsInfo
            audit
            tap slots[4]
            wait 0.5
            audit
            {(full ? "tap Menu_Equipments/0/btn_detail\nuntil Popup_EquipmentsInfo/btn_extract\naudit\ntap Popup_EquipmentsInfo/btn_upgrade\nuntil Popup_EquipmentsUpgrade/btn_close\naudit\ndismiss" : "")}
            tap btn_sellall
            until Popup_SellEquipments/btn_sell4
            audit
            dismiss
            tap btn_upgradebag
            wait 0.5
            audit
            dismiss
            tap Menu_Equipments/btn_back
            until Menu_Main
            tap btn_card
            until Menu_Card/btn_sort
            see lb_select_index {CSVData.CardList[1].Index}
            audit
            drag Menu_Card/sv -460 0
            wait 1
            tap Menu_Card/btn_sort
            see lb_sort Common
            see lb_select_index {CSVData.CardList.Where(card => card.Grade == "C").ElementAt(1).Index}
            audit
            tap Menu_Card/btn_back
            until Menu_Main
            tap btn_collection
            tap Popup_CollectionBook/btn_heroes
            until Popup_CollectionBook/btn_class
            audit
            tap Popup_CollectionBook/btn_main_page_1
            tap Popup_CollectionBook/btn_equipments
            until Popup_CollectionBook/btn_all
            audit
            """);
    }
}
