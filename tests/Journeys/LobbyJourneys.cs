/*
 * Plays the start of a new game and the lobby's costlier actions: choosing a hero and a name,
 * refusals by the game and by the backend, seating a team, the automatic tower entry, and buying
 * gems. Tests that call Play without a Start begin at the hero choice of a new game, while the
 * others start from an altered sample save. Names are checked in two places, the player's own data
 * and BackendName, since either could keep one that the other refused. ArmAutomaticEntry leaves a
 * countdown running, so what its callers do next is timed against it.
 */
using Starspire.Drive;

namespace Starspire.Tests;

public class LobbyJourneys : Journey
{
    const string AtTheHub = "until Menu_Main\nwait 1";

    static UserData Player => UserData.Instance;

    [Fact]
    public void ANewPlayerPicksAHeroGivesANameAndHearsTheStory()
    {
        // Confirming without a choice only brings a notice, and Back closes neither the hero
        // choice nor the name entry. The two letters "[s" are too short, but they stay in the
        // field, so typing the rest gives "[s]Aster[/s]", a name that looks like markup. The last
        // Back must not skip the story.
        Play("""
            tap Popup_SelectHero/go_select
            see NoticePopup/lb_text Choose your first hero.
            tap buttonOk
            tap tg_rogue
            key back
            wait 0.5
            audit
            tap go_select
            tap Popup_SelectHeroName/input_name
            type [s
            key enter
            tap NoticePopup/buttonOk
            gone NoticePopup/buttonOk
            key back
            type ]Aster[/s]
            wait 0.5
            audit
            key enter
            until Popup_Intro
            key back
            """);
        // Pages 2, 7 and 9 are the player's own lines, with the chosen hero on the left; on the
        // others the goddess speaks from the right.
        foreach (var page in Enumerable.Range(1, 9))
        {
            var side = page is 2 or 7 or 9 ? "img_left" : "img_right";
            Play($"see Popup_Intro/lb_text {Localization.Get($"S_1_{page}")}\nsee lb_speaker {(page is 2 or 7 or 9 ? "[s]Aster[/s]" : Localization.Get("Story_Goddess"))}\nuntil {side}\naudit");
            // Compares references, which relies on Picture.Load giving the same object for the
            // same path.
            Assert.Same(Picture.Load(side == "img_left" ? "Images/Senario/Rogue" : "Images/Senario/Goddess"), Find<Sprite>(side).Picture);
            Play("tap btn_next");
        }
        Play("gone Popup_Intro\nsee Menu_Main/lb_name [s]Aster[/s]\naudit");
        // The profile wears the face of the hero just chosen.
        Assert.StartsWith("Images/Hero/rogue", Find<HubParty>("Menu_Main").spr_face.Picture!.Name);
        // After a restart the choice has to come from the save: hero number 1 sits in the first
        // slot of the tower team, and -1 marks the empty ones.
        Play("""
            restart
            until Menu_Main
            wait 1
            absent Popup_SelectHero
            expect unit_inventory.0.index 3
            expect team_tower [1,-1,-1,-1]
            """);
    }

    /// <summary>
    /// A script holds one command per line, so a line break within the text would cut the command
    /// short.
    /// </summary>
    static string Refused => Localization.Get("Lobby_ChangeName_Fail").Replace('\n', ' ');

    static string Taken => Localization.Get("Lobby_ChangeName_Taken").Replace('\n', ' ');

    /// <summary>
    /// The name the backend holds, apart from the display_name in the save.
    /// </summary>
    static string BackendName => PlayFabBase.Instance!.display_name;

    [Fact]
    public void AFirstNameThatIsTakenOrOnlySpacesIsRefusedAndAnotherPicked()
    {
        Play("tap Popup_SelectHero/tg_rogue\ntap go_select");
        // A computer rival's, in other letters.
        Play($"""
            tap Popup_SelectHeroName/input_name
            type emberWREN
            key enter
            see NoticePopup/lb_text {Taken}
            tap NoticePopup/buttonOk
            absent Popup_Intro
            expect display_name ""
            """);
        // The refused name must not have been registered either.
        Assert.Equal("", BackendName);
        // Ten backspaces cover the nine letters of the first try. Deleting both letters of "a   b"
        // leaves three spaces, long enough for the length rule, so the refusal can only be for
        // their being blank. Three more backspaces empty the field for the real name.
        Play($"""
            tap Popup_SelectHeroName/input_name
            key end
            {string.Concat(Enumerable.Repeat("key backspace\n", 10))}
            type a   b
            key home
            key delete
            key end
            key backspace
            key enter
            see NoticePopup/lb_text {Refused}
            tap NoticePopup/buttonOk
            tap Popup_SelectHeroName/input_name
            key end
            {string.Concat(Enumerable.Repeat("key backspace\n", 3))}
            type Quillmoth
            key enter
            until Popup_Intro
            expect display_name "Quillmoth"
            """);
        Assert.Equal("Quillmoth", BackendName);
    }

    /// <summary>A name that would draw as nothing is refused; what could turn or break the text never enters the field.</summary>
    [Theory]
    [InlineData("\u3164\u3164\u3164", null)]
    [InlineData("\u00AD\u00AD\u00AD", null)]
    [InlineData("Ash\u202Een", "Ashen")]
    [InlineData("Ash\uFFFEen", "Ashen")]
    public void AFirstNameThatDrawsAsNothingIsRefusedAndNoControlIsTyped(string typed, string? kept)
    {
        Play("tap Popup_SelectHero/tg_rogue\ntap go_select");
        // A null in kept means that the typed text does enter the field and is refused on Enter;
        // otherwise the field already lacks the control character. The blank names have three
        // characters, so length cannot be the reason.
        Play($"""
            tap Popup_SelectHeroName/input_name
            type {typed}
            see Popup_SelectHeroName/input_name {kept ?? typed}
            key enter
            """);
        if (kept == null)
            Play($"see NoticePopup/lb_text {Refused}\ntap NoticePopup/buttonOk\nabsent Popup_Intro\nexpect display_name \"\"");
        else
            Play($"until Popup_Intro\nexpect display_name \"{kept}\"");
    }

    [Theory]
    [InlineData("Ab", NameAnswer.Refused)]
    [InlineData("Aster", NameAnswer.Accepted)]
    [InlineData("emberWREN", NameAnswer.Taken)]
    [InlineData("Zuluname", NameAnswer.Accepted)]
    public void EveryRequestForANameIsAnswered(string name, NameAnswer expected)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play("until Menu_Main\nwait 2");
        // Starts as null, so a request that is never answered differs from every expected value.
        NameAnswer? answer = null;
        PlayFabBase.Instance!.RequestUpdateUserTitleDisplayName(name, told => answer = told);
        Play("wait 0.5");
        Assert.Equal(expected, answer);
    }

    [Fact]
    public void ANameGivenOfflineThatTheBackendRefusesIsNotKeptAndTheNextIsAsked()
    {
        var save = SampleSaves.Beginner();
        // Another player's name in other letters, already in the save as if given offline; the
        // start offers it to the backend, which finds it taken.
        save.display_name = "FERNMAGE34";
        Start(save.ToJson());
        Play("until Menu_Main");
        // The refused name is emptied and a new one demanded, which Back cannot avoid, but the
        // story is not told again. The later change from the profile differs: there the old name
        // stays, and the free change is not used up.
        Play($"""
            see NoticePopup/lb_text {Taken}
            expect display_name ""
            tap NoticePopup/buttonOk
            key back
            tap Popup_SelectHeroName/input_name
            type Quillmoth
            key enter
            gone Popup_SelectHeroName
            absent Popup_Intro
            see Menu_Main/lb_name Quillmoth
            restart
            until Menu_Main
            wait 2
            absent Popup_SelectHeroName
            expect display_name "Quillmoth"
            tap btn_profile
            tap Popup_Profile/btn_change_username
            tap Popup_ChangeName/input_name
            type FernMage34
            key enter
            see NoticePopup/lb_text {Taken}
            tap NoticePopup/buttonOk
            until Popup_ChangeName/btn_free
            see Popup_Profile/lb_username Quillmoth
            expect display_name "Quillmoth"
            """);
        Assert.Equal("Quillmoth", BackendName);
    }

    [Fact]
    public void ThePickerSortsByNumberAndSeatsAHeroOnlyOnce()
    {
        // Entry 2 is the hero already on the team, so tapping it asks nothing. Under the Level
        // sort the giant, level 10 against 9, comes first as entry 0. Declining leaves the picker
        // open and confirming seats him in the second slot; removing the first hero then leaves
        // him alone.
        var save = SampleSaves.Beginner();
        var giant = SampleSaves.AddHero(save, index: 2, star: 1, level: 10);
        SampleSaves.AddHero(save, index: 3, star: 1, level: 9);
        Start(save.ToJson());
        Play("""
            tap btn_spire
            tap Menu_Tower/btn_join[1]
            tap Popup_TeamFormation/2
            wait 0.5
            absent buttonYes
            tap btn_sort
            tap btn_sort
            see lb_sort Level
            tap Popup_TeamFormation/0
            tap buttonNo
            tap Popup_TeamFormation/0
            tap buttonYes
            gone Popup_TeamFormation
            tap Menu_Tower/btn_remove
            tap buttonYes
            """);
        Play($"expect team_tower [-1,{giant},-1,-1]");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedAutomaticEntryCostsNothingAndCanBeArmedAgain(bool lacksTeam)
    {
        ArmAutomaticEntry();
        // Read before the countdown ends, so gems is the amount before any charge.
        var (gems, hero) = (Player.gem, Player.team_tower[0]);
        if (lacksTeam)
            Player.team_tower[0] = PlayerRecord.EmptySlot;
        else
            Player.gem = 0;
        // The wait outlasts the countdown. A missing team brings a plain notice, missing gems a
        // question to decline, and either way btn_auto has to return.
        Play($"wait 4\ntap {(lacksTeam ? "buttonOk" : "buttonNo")}\nuntil btn_auto");
        Assert.Equal(lacksTeam ? gems : 0, Player.gem);

        (Player.gem, Player.team_tower[0]) = (gems, hero);
        // With the cause put right, arming again must work and cost one entry, which shows that
        // the refused try took nothing.
        Play("tap btn_auto\ntap buttonYes\nwait 3.2");
        Assert.Equal(gems - LobbyConfig.auto_cost_gem, (int)Saved["gem"]!);
    }

    [Fact]
    public void AStartByHandAtTheEndOfTheCountdownIsFree()
    {
        ArmAutomaticEntry();
        var gems = Player.gem;
        // The start by hand comes just before the end, and the last 0.4 seconds carry on past it,
        // so a countdown not stopped by the start would charge here.
        Play("wait 2.7\ntap btn_enter\nwait 0.4");
        Assert.Equal(gems, Player.gem);
    }

    /// <summary>
    /// The speed becomes the higher of the player's and the pack's: GEM_3 lifts 2 to 4, while GEM_2
    /// leaves 7 as it is.
    /// </summary>
    [Theory]
    [InlineData(ShopCashTable.ID_KIND.GEM_1, 2, 2)]
    [InlineData(ShopCashTable.ID_KIND.GEM_3, 2, 4)]
    [InlineData(ShopCashTable.ID_KIND.GEM_2, 7, 7)]
    public void AGemPackPaysEndsTheAdsAndNeverLowersTheSpeed(ShopCashTable.ID_KIND id, int before, int after)
    {
        var save = SampleSaves.Beginner();
        save.game_speed = before;
        Start(save.ToJson());
        Play(AtTheHub);
        var product = ShopCashTable.Find(id)!;
        // This id must leave no trace: the gems below equal one pack, and purchase_list holds one
        // entry.
        Grant("GEM_9");
        Grant(product.ID);
        Play($"""
            see Popup_Reward/lb_gem {Defines.ReplacePrice(product.ItemCount)}
            absent Popup_Reward/go_gold
            audit
            expect gem {product.ItemCount}
            expect game_speed {after}
            expect is_banner false
            expect is_interstitial false
            expect purchase_list ["{product.GetSKU()}"]
            """);
    }

    /// <summary>
    /// The gems cover several entries, so a caller that wants a shortage has to make it. The
    /// countdown is already running on return.
    /// </summary>
    void ArmAutomaticEntry()
    {
        var save = SampleSaves.Beginner();
        save.gem = 1000;
        Start(save.ToJson());
        Play("tap btn_tower\ntap btn_auto\ntap buttonYes");
    }

    /// <summary>
    /// Raises the grant event directly, so no purchase has to be played through.
    /// </summary>
    static void Grant(string id) => EventManager.Broadcast(LobbyManager.EVENT.PRODUCT_GRANT, id);
}
