/*
 * Plays scripted journeys through the hero screens (levelling, evolution, sending heroes home,
 * scrolling) and checks what is shown as well as what is saved. A journey first edits `save`,
 * passes its JSON to `Start`, then drives the game with lines given to `Play`. From then on the
 * game runs on its own copy, so later changes go through `Player` or the tables in `CSVData`, and
 * results are read from `Saved`, `Sight` or the script's own `expect` and `see` lines.
 */
using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

public class HeroJourneys : Journey
{
    /// <summary>
    /// Ends without a line break, so a script that continues it must begin with one. The last line
    /// waits for the first hero's entry, so that the taps that follow have something to hit.
    /// </summary>
    const string ToTheHeroes = "until Menu_Main\ndismiss\ntap btn_hero\nuntil Menu_Hero/0";

    /// <summary>
    /// xUnit builds a new instance for each case, so edits to this save don't reach the next one.
    /// </summary>
    readonly SaveData save;

    public HeroJourneys() => save = SampleSaves.Beginner();

    static UserData Player => UserData.Instance;

    static int Count(string list) => Saved[list]!.AsArray().Count;

    /// <summary>
    /// Looks a hero up by `unique_no`, as several heroes may share a kind, star and level.
    /// </summary>
    static bool Owns(int unique_no) => Saved["unit_inventory"]!.AsArray().Any(hero => (int)hero!["unique_no"]! == unique_no);

    [Fact]
    public void AHeroIsLevelledToTheCapAndPaidForAtEachTap()
    {
        // Levels 1 to 9 of a star-1 hero cost 40 times the level: 1,800 in all, one gold short here.
        save.gold = 1799;
        // The save is serialised here: whatever a journey wants in it must be set before this
        // call.
        Start(save.ToJson());
        Play($"{ToTheHeroes}\ntap Menu_Hero/0\ntap go_level_up");
        // Eight taps, from level 1 to 9, cost 40 × (1 + … + 8) = 1,440 and leave 1,799 − 1,440 =
        // 359. The ninth costs 360, so it must bring up the notice and change neither gold nor
        // level.
        for (var level = 1; level < 9; level++)
            Play("tap Popup_LevelUpHero/btn_levelup");
        Play("""
            see Popup_LevelUpHero/lb_level[1] Lv. 9 / 10
            expect gold 359
            tap Popup_LevelUpHero/btn_levelup
            tap NoticePopup/buttonNo
            expect unit_inventory.0.level 9
            """);
        // Goes to the running game's player, since `save` is no longer read. 359 + 1 is just the
        // price of the last level, which leaves 0.
        Player.gold += 1;
        Play("""
            tap Popup_LevelUpHero/btn_levelup
            until Popup_LevelUpHero/go_levelmax
            absent Popup_LevelUpHero/btn_levelup
            expect gold 0
            expect unit_inventory.0.level 10
            audit
            tap Popup_LevelUpHero/btn_close
            see Menu_Hero/0 lv.10
            see Menu_Hero/slot_unit/lb_level lv.10
            """);
    }

    /// <summary>The rising "Level Up!" fades out under the popup's title, at any size of window.</summary>
    [Theory]
    [InlineData("1280x720")]
    [InlineData("2400x1080")]
    public void TheRisingLevelUpStaysUnderThePopupsTitle(string size)
    {
        save.gold = 1000;
        Start(save.ToJson(), size: WindowSize.Parse(size));
        Play($"{ToTheHeroes}\ntap Menu_Hero/0\ntap go_level_up\ntap Popup_LevelUpHero/btn_levelup");
        var popup = Sight.Find("Popup_LevelUpHero")!;
        // The label is found by its text key, which holds in any language; the box compared is
        // that of the widget on its parent.
        var title = popup.FindAll<Label>().First(label => label.Key == "Heroes_LevelUpTitle").Object.Parent!.Get<Widget>()!;
        // `Step` runs after the body, so frame 0 is the state right after the tap, before any time
        // has passed.
        for (var frame = 0; frame < 60; frame++, Step())
        {
            // Searched again at each frame, since rising labels come and go while the loop runs.
            var rising = Sight.Below(popup).Where(node => node.Get<LevelUpRise>() != null).Select(node => node.Get<Label>()!);
            Assert.All(rising, label => Assert.False(BoxOf(label).Overlaps(BoxOf(title)), $"at frame {frame} it covers the title"));
        }
    }

    /// <summary>Each frame from the moment the new hero shows: no word of the result lies under a button, and there is nothing left to retry.</summary>
    [Theory]
    [InlineData("1280x720", "English")]
    [InlineData("2400x1080", "Japanese")]
    public void ASucceededEvolutionLaysOutClearOfItsButtonsFromItsFirstFrame(string size, string language)
    {
        // Both the hero and its partner are at level 10, the cap of a star-1 hero, and 1,000 gold
        // pays for exactly one try.
        save.unit_inventory[0].level = 10;
        Hero(10);
        save.gold = 1000;
        Chance(100);
        Start(save.ToJson(), locale: language, size: WindowSize.Parse(size));
        Play($"{ToTheHeroes}\ntap Menu_Hero/0\ntap go_evolution\ntap Popup_TeamFormation/0\ntap Popup_EvolutionHero/btn_evolution\nuntil Popup_Evolution/go_success");
        // Nothing is tapped during these frames, so the popup stays open and `Find` must succeed
        // at each of them.
        for (var frame = 0; frame < 90; frame++, Step())
        {
            var popup = Sight.Find("Popup_Evolution")!;
            var shown = Sight.Below(popup).ToList();
            var buttons = shown.Select(node => node.Get<Button>()).OfType<Button>().ToList();
            // Captions inside a button are left out, as they lie on their own button by design;
            // empty labels show nothing that could be covered.
            var words = shown.Select(node => node.Get<Label>()).OfType<Label>().Where(label => label.Text != "" && label.Object.FindAbove<Button>() == null);
            // Button and label boxes are each local to their own object, so both are taken to
            // world space before they are compared.
            var covered = words.Where(label => buttons.Any(button => button.Box.Transformed(button.Object.WorldMatrix).Overlaps(BoxOf(label)))).Select(label => label.PlainText);
            Assert.True(!covered.Any(), $"at frame {frame}, a button covers {string.Join(", ", covered)}");
            Assert.Null(Sight.Find("Popup_Evolution/tg_auto_retry"));
        }
    }

    /// <summary>
    /// Box in world space, the only form in which boxes of different objects can be compared.
    /// </summary>
    static Box BoxOf(Widget widget) => widget.Box.Transformed(widget.Object.WorldMatrix);

    /// <summary>
    /// Follows the purse at 1,000 gold a try: 6,000 falls to 5,000 by a success, 4,000 by a
    /// failure, 2,000 by an automatic failure and success, and 0 by two last failures. The stages
    /// build on each other: list positions in later scripts depend on which heroes the earlier ones
    /// used up.
    /// </summary>
    [Fact]
    public void EvolutionFailsAndSucceedsByHandAndByItselfAndEachTryIsPaid()
    {
        save.unit_inventory[0].level = 10;
        // The calls run from left to right, so the heroes join the inventory in this order. `c`,
        // at level 1, is the one below the cap and must still be there at the end.
        var (b, c, d, e, x, y) = (Hero(10), Hero(1), Hero(10), Hero(10), Hero(10), Hero(10));
        save.gold = 6000;
        Start(save.ToJson());

        // By hand, a sure success: the first hero leaves its seat and the inventory with its partner.
        Chance(100);
        Play($"""
            {ToTheHeroes}
            tap Menu_Hero/6
            tap go_evolution
            tap Popup_TeamFormation/4
            until Popup_EvolutionHero/btn_evolution
            audit
            tap Popup_EvolutionHero/btn_evolution
            until Popup_Evolution/go_success
            audit
            tap Popup_Evolution/btn_ok
            gone Popup_Evolution
            expect gold 5000
            expect team_tower [-1,-1,-1,-1]
            """);
        Assert.False(Owns(1) || Owns(b));
        // The evolved hero is added at the end of the inventory, and starts again at level 1 with
        // one star more.
        var made = Saved["unit_inventory"]!.AsArray()[^1]!;
        Assert.Equal((2, 1), ((int)made["star"]!, (int)made["level"]!));

        // By hand, a failure closed before its result shows: the heroes stay and the evolution is offered again.
        Chance(0);
        // `go_fail` must be absent when the popup is closed: the try is paid for when it starts,
        // not when its result shows.
        Play("""
            tap Menu_Hero/3
            tap go_evolution
            tap Popup_TeamFormation/2
            tap Popup_EvolutionHero/btn_evolution
            until Popup_Evolution/btn_ok
            absent Popup_Evolution/go_fail
            tap Popup_Evolution/btn_ok
            until Popup_EvolutionHero/btn_evolution
            expect gold 4000
            """);
        Assert.True(Owns(d) && Owns(e));

        // By itself: a failure, then a success, and the retry stops.
        Play("""
            tap Popup_EvolutionHero/tg_auto_retry
            tap Popup_EvolutionHero/btn_evolution
            until Popup_Evolution/go_fail
            """);
        // Changed between two tries of the running retry: the failure has shown, and the next try
        // starts with no tap and must read the new chance. A total of 2,000 shows that just two
        // tries were paid.
        Chance(100);
        Play("""
            until Popup_Evolution/go_success 10
            expect gold 2000
            tap Popup_Evolution/btn_ok
            gone Popup_Evolution
            """);
        Assert.False(LobbyConfig.is_auto_evolution_retry || Owns(d) || Owns(e));

        // By itself until the gold runs out: two failures, then the gold shop is offered and the retry stops.
        Chance(0);
        // The 2,000 gold left pays for two tries; the third can't be paid, which brings up the
        // notice.
        Play("""
            tap Menu_Hero/3
            tap go_evolution
            tap Popup_TeamFormation/0
            tap Popup_EvolutionHero/tg_auto_retry
            tap Popup_EvolutionHero/btn_evolution
            until NoticePopup/buttonNo 20
            tap NoticePopup/buttonNo
            expect gold 0
            """);
        Assert.False(LobbyConfig.is_auto_evolution_retry);
        Assert.True(Owns(x) && Owns(y) && Owns(c));
        // Seven heroes at the start, and each of the two successes takes two and gives one: 7 − 2
        // + 1 − 2 + 1 = 5.
        Assert.Equal(5, Count("unit_inventory"));
    }

    [Fact]
    public void HeroesGoHomeOneByOneOrByStarButNeverFromATeam()
    {
        // `ToList` makes the heroes once, here. Left lazy, the query would add five more to the
        // save each time it was read.
        var starTwo = Enumerable.Range(0, 5).Select(_ => Hero(1, star: 2)).ToList();
        (save.team_raid, save.team_pvp) = ([starTwo[1]], [starTwo[2]]);
        var legend = Hero(1, star: 5);
        var spare = Hero(1);
        // A hero of a kind that the tables have lost leaves at the load, and is never paid for.
        var lost = SampleSaves.AddHero(save, index: 999, star: 2, level: 1);
        save.gold = 100;
        Start(save.ToJson());
        Play(ToTheHeroes);
        Play("""
            tap Menu_Hero/1
            tap go_return
            until Popup_ReturnHero/btn_yes
            audit
            see Popup_ReturnHero/lb_price 15,000
            wait 0.1
            """);
        // The gold comes to the player, so holding less than it is no shortage.
        Assert.NotEqual(Palette.Danger, Find<Label>("Popup_ReturnHero/lb_price").Color);
        // The single return brings 100 + 15,000 = 15,100. The sale by star then takes the three
        // star-2 heroes that are in no team, for 300 each: 900 in all, hence 16,000.
        Play($"""
            tap Popup_ReturnHero/btn_yes
            see Popup_Reward/lb_gold 15,000
            tap Popup_Reward/btn_ok
            expect gold 15100
            tap Menu_Hero/3
            tap go_return
            see NoticePopup/lb_text {Text("Lobby_SellHero_ReturnFail")}
            tap NoticePopup/buttonOk
            tap btn_sellall
            until Popup_SellHero/btn_sell2
            see Popup_SellHero/btn_sell2 ★2 {Text("Lobby_SellHero_ReturnAll")}
            audit
            tap Popup_SellHero/btn_sell2
            see NoticePopup/lb_text {Text("Lobby_SellHero_AskReturnAll")} [★2]
            tap NoticePopup/buttonYes
            see Popup_Reward/lb_gold 900
            tap Popup_Reward/btn_ok
            expect gold 16000
            tap Popup_SellHero/btn_sell3
            tap NoticePopup/buttonYes
            see NoticePopup/lb_text {Text("Lobby_SellHero_ReturnNothing")}
            wait 0.2
            tap NoticePopup/buttonOk
            """);
        // Left are the first hero, `spare` and the two star-2 heroes in the raid and arena teams.
        Assert.Equal(4, Count("unit_inventory"));
        Assert.False(Owns(legend) || Owns(starTwo[0]) || Owns(starTwo[3]) || Owns(starTwo[4]) || Owns(lost));

        // Heroes that bring no gold go all the same, and stay gone.
        CSVData.HeroStatList.FindAll(row => row.Star == 1).ForEach(row => row.Return_Price = 0);
        // The sale takes `spare` but leaves the first hero, which has a seat, so three remain. The
        // restart loads the save again, which shows that the removal was stored even though no
        // reward was paid.
        Play("""
            tap Popup_SellHero/btn_sell1
            tap NoticePopup/buttonYes
            wait 1
            absent Popup_Reward
            absent NoticePopup
            tap Popup_SellHero/btn_close
            see Menu_Hero/lb_equip_count 3 / 10
            restart
            until Menu_Main
            dismiss
            tap btn_hero
            see Menu_Hero/lb_equip_count 3 / 10
            expect gold 16000
            """);
        Assert.False(Owns(spare));
        Assert.True(Owns(1) && !Owns(lost));
    }

    /// <summary>
    /// The inventory holds two entries, but the one of index 999 has no row in the tables and must
    /// not count as a hero that would remain.
    /// </summary>
    [Fact]
    public void TheLastHeroThatTheTablesKnowIsNotSentHome()
    {
        SampleSaves.AddHero(save, index: 999, star: 1, level: 1);
        Start(save.ToJson());
        Play($"{ToTheHeroes}\ntap Menu_Hero/0\ntap go_return");
        Play($"see NoticePopup/lb_text {Text("Lobby_Return_LastOne")}");
    }

    [Fact]
    public void TheSaleByStarKeepsTheLastHeroSoTheFirstRunNeverComesAgain()
    {
        // Frees the first hero's seat. A hero in a team is kept from the sale anyway, which would
        // hide the rule for the last one.
        save.team_tower[0] = PlayerRecord.EmptySlot;
        var second = Hero(3);
        Start(save.ToJson());
        Play(ToTheHeroes);
        // The first sale takes one of the two heroes, the second is refused. After the restart
        // `Popup_SelectHero` must not appear, as it would for a player without heroes.
        Play($"""
            tap btn_sellall
            until Popup_SellHero/btn_sell1
            tap Popup_SellHero/btn_sell1
            tap NoticePopup/buttonYes
            tap Popup_Reward/btn_ok
            tap Popup_SellHero/btn_sell1
            tap NoticePopup/buttonYes
            see NoticePopup/lb_text {Text("Lobby_Return_LastOne")}
            tap NoticePopup/buttonOk
            absent Popup_Reward
            restart
            until Menu_Main
            wait 2
            absent Popup_SelectHero
            """);
        // The older hero went, the one of the higher level stayed.
        Assert.Equal([second], Saved["unit_inventory"]!.AsArray().Select(hero => (int)hero!["unique_no"]!));
        Assert.Equal("Aster", (string?)Saved["display_name"]);
    }

    [Fact]
    public void AFullBagScrollsByDragAndWheelAndAPickKeepsItsPlace()
    {
        Start(SampleSaves.Crowded().ToJson());
        // The drag starts on a hero, so `go_slot` must stay absent: a drag is no pick. After the
        // tap, hero 70 is still shown and hero 0 is not, so opening the details didn't send the
        // list back to its top.
        Play($"""
            {ToTheHeroes}
            wait 0.5
            drag Menu_Hero/12 0 300
            wait 0.5
            until Menu_Hero/25
            absent Menu_Hero/go_slot
            wheel Menu_Hero/25 -10
            until Menu_Hero/70
            tap Menu_Hero/70
            until Menu_Hero/go_slot
            wait 1
            until Menu_Hero/70
            absent Menu_Hero/0
            """);
        // Compares the pick with the data at that position, in case a scrolled entry shows one
        // hero and selects another.
        Assert.Equal(Find<LobbyMenu_Hero>("Menu_Hero").list_data[70].unique_no, Find<LobbyMenu_Hero>("Menu_Hero").select_item!.unique_no);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryHeroScreenPassesTheAudit(bool crowded)
    {
        var player = crowded ? SampleSaves.Crowded() : save;
        player.gold = 50_000;
        // Raising the counter first gives each hero an unused number and leaves the counter on the
        // last one given. The script needs such a pair: it expects `go_levelmax` without
        // levelling, and then a partner to evolve with.
        player.unit_inventory.Add(new(10, 1, 2, ++player.unique_no));
        player.unit_inventory.Add(new(10, 1, 3, ++player.unique_no));
        Start(player.ToJson());
        Play(ToTheHeroes);
        // Only the small save has a class without heroes, reached at the fourth tap, so only there
        // is `go_empty` awaited; the crowded one gets an empty script line instead. The fifth tap
        // leaves that class before a hero is tapped.
        Play($"""
            audit
            tap btn_class
            tap btn_class
            tap btn_class
            tap btn_class
            {(crowded ? "" : "until Menu_Hero/go_empty\naudit")}
            tap btn_class
            tap btn_sort
            see btn_sort/lb_sort {Text("Lobby_Sort_STAR")}
            tap btn_sort
            tap Menu_Hero/0
            audit
            tap go_level_up
            until Popup_LevelUpHero/go_levelmax
            audit
            tap Popup_LevelUpHero/btn_close
            tap go_evolution
            tap Popup_TeamFormation/0
            until Popup_EvolutionHero/btn_evolution
            audit
            tap Popup_EvolutionHero/btn_close
            tap go_return
            until Popup_ReturnHero/btn_yes
            audit
            tap Popup_ReturnHero/btn_close
            tap btn_sellall
            until Popup_SellHero/btn_sell1
            audit
            tap Popup_SellHero/btn_close
            tap btn_back
            until Menu_Main
            tap btn_summon
            until Menu_Summon/item_1
            wait 0.5
            audit
            """);
    }

    /// <summary>As a script line reads it.</summary>
    static string Text(string key) => Localization.Get(key).Replace("\n", "\\n");

    /// <summary>
    /// Adds a hero to `save` and returns its `unique_no`, so it has an effect only before `Start`.
    /// The index turns through 2, 3 and 4 with the counter: at 4 it is 2 + 4 % 3 = 3.
    /// </summary>
    int Hero(int level, int star = 1) => SampleSaves.AddHero(save, index: 2 + save.unique_no % 3, star, level);

    /// <summary>
    /// Writes to each row of the shared table, so it works before `Start` and between scripts
    /// alike. With 0 or 100 the outcome of a try doesn't depend on luck.
    /// </summary>
    static void Chance(int percent) => CSVData.HeroStatList.ForEach(row => row.Evolution_Chance = percent);
}
