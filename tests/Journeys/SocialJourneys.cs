/*
 * Plays the game through scripts and checks what the rankings, profile, options and coupons show,
 * save and send out. Apart from the plain check of OtherPlayer.NameOf, a test begins with Start on
 * a sample save, sends commands to Play one per line, and compares the printed texts or the live
 * objects with what it expects. Start has to come first, because Play, Find, Player and Saved look
 * at the running game. Several scripts go on past a restart command, to show that a change was
 * kept and not only displayed.
 */
using Starspire.Drive;
using static Starspire.VantorDefines.LEADER_BOARD;

namespace Starspire.Tests;

/// <summary>The rankings, the profile and its name, the options and the coupons.</summary>
public class SocialJourneys : Journey
{
    /// <summary>
    /// Has no line break at its end, so a script that goes on from here must add its own.
    /// </summary>
    const string AtTheHub = "until Menu_Main\ndismiss";

    /// <summary>
    /// Looks the instance up at each use, so it still gives the current data after a restart.
    /// </summary>
    static UserData Player => UserData.Instance;

    [Fact]
    public void ARankedPlayerFindsTheirOwnRowRanked()
    {
        Start(SampleSaves.Middle().ToJson());
        Play(AtTheHub);
        // Done before the board is opened, so that the player already has a score when the ranking
        // is fetched.
        Player.UploadScore(N_TopFloor, 1000);
        Play("tap btn_rank\nuntil rank_top_floor/btn_userinfo\nwait 1");
        // Only strictly higher scores count as above. With three rivals over 1000 the player's own
        // row must say 4.
        var above = PlayFabCenter.Find($"{N_TopFloor}", LeaderBoardEntryData.KIND.GLOBAL)!.list.Count(entry => entry.StatValue > 1000);
        // Play returns one text for each print, in script order: first the rank, then the score
        // with its thousands separator and floor mark.
        Assert.Equal([$"{above + 1}", "1,000 F"], Play("print myRankUI/lb_rank\nprint myRankUI/lb_score"));
    }

    /// <summary>
    /// The two boss boards open the raid popup and the other four the user popup. The test looks
    /// twice: first at a rival's real data through taps, then at an altered save that gives away
    /// which of the three teams the popup reads.
    /// </summary>
    [Theory]
    [InlineData(N_TopFloor, "tg_top_floor", "rank_top_floor", "Popup_UserInfo")]
    [InlineData(N_TopBoss, "tg_top_boss", "rank_top_boss", "Popup_RaidTeamInfo")]
    [InlineData(N_TopBossDamage, "tg_top_boss_damage", "rank_top_boss_damage", "Popup_RaidTeamInfo")]
    [InlineData(N_TopSecretCard, "tg_top_card_points", "rank_top_card_points", "Popup_UserInfo")]
    [InlineData(N_TopTower2, "tg_top_tower2", "rank_top_tower2", "Popup_UserInfo")]
    [InlineData(N_PVP, "tg_top_pvp", "rank_top_pvp", "Popup_UserInfo")]
    public void ARowShowsThatRivalsTeamForItsBoard(VantorDefines.LEADER_BOARD board, string tab, string panel, string popup)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(AtTheHub);
        string? downloaded = null;
        // Added before the tap that causes the download, or the answer would pass unheard. The
        // text is kept so that the altered save below starts from a valid one.
        EventManager.AddListener<string, GetUserDataResult>(PlayFabBase.RESPONSE_EVENT.GetUserDataForID,
            (_, result) => downloaded = result.Data[VantorDefines.SaveKey].Value);
        // The script holds a single print, so the first result is the rival's name as the row
        // shows it, to be compared with the popup's.
        var rival = Play($"""
            tap btn_rank
            tap {tab}
            until {panel}/btn_userinfo[2]
            print {panel}/lb_name[2]
            tap {panel}/btn_userinfo[2]
            until {popup}/btn_close
            wait 0.5
            """)[0];
        Assert.Equal([rival], Play($"print {popup}/lb_nickname\ntap {popup}/btn_close\ngone {popup}"));

        // The computer rivals field one team everywhere; this one puts its first hero in a seat of its own in each team.
        var save = SaveData.TryParse(downloaded)!;
        var hero = save.unit_inventory[0].unique_no;
        // Tower gets seat 0, PVP seat 1 and raid seat 2. If a popup read the wrong team, the hero
        // would turn up in the wrong seat.
        save.team_tower = Seated(PlayerRecord.TowerSlots, 0);
        save.team_pvp = Seated(PlayerRecord.PVPSlots, 1);
        save.team_raid = Seated(PlayerRecord.RaidSlots, 2);
        var row = Find<RankItem>($"{panel}/2");
        row.ClickUserInfo();
        // Hands the altered save straight to the row's own handler, in the form of a backend
        // answer, so nothing has to be written to the rival's account.
        row.GetUserDataForID(row.user_id, new(new() { [VantorDefines.SaveKey] = new(save.ToJson()) }));
        Play($"until {popup}/btn_close\nwait 0.5");
        // Must match the seats given above: both boss boards show the raid team, PVP its own, and
        // the remaining boards the tower team.
        var seat = board is N_TopBoss or N_TopBossDamage ? 2 : board == N_PVP ? 1 : 0;
        // A slot without a hero has no unit_data and is read as EmptySlot. The number of slots in
        // the popup sets the expected length.
        Assert.Equal(Seated(Find<TeamViewPopup>(popup).unit_slots.Count, seat), Find<TeamViewPopup>(popup).unit_slots.Select(slot => slot.unit_ui.unit_data?.unique_no ?? PlayerRecord.EmptySlot));
        // Reading a rival's save must not replace the player's own data, so the sample's name has
        // to be still there.
        Assert.Equal("Aster", Player.display_name);

        // Builds a team with the hero in one seat only: Seated(3, 1) gives EmptySlot, hero,
        // EmptySlot.
        List<int> Seated(int seats, int at) => [.. Enumerable.Range(0, seats).Select(i => i == at ? hero : PlayerRecord.EmptySlot)];
    }

    /// <summary>
    /// One text is JSON that breaks off. With null, the answer carries no save entry at all.
    /// </summary>
    [Theory]
    [InlineData("{\"unit_inventory\": 7")]
    [InlineData("")]
    [InlineData(null)]
    public void ARivalsUnreadableSaveOpensNothing(string? text)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play($"{AtTheHub}\ntap btn_rank\nuntil rank_top_floor/btn_userinfo[2]\nwait 1");
        var row = Find<RankItem>("rank_top_floor/2");
        row.ClickUserInfo();
        // For null the dictionary stays empty, so the handler meets a missing key. Otherwise the
        // key is there and the parsing has to cope.
        row.GetUserDataForID(row.user_id, new(text == null ? [] : new() { [VantorDefines.SaveKey] = new(text) }));
        Play("wait 1\nabsent Popup_UserInfo");
        // Checked apart from the popup: giving up on the save must not leave the loading screen
        // over the ranking.
        Assert.False(LoadingUI.isActive);
    }

    /// <summary>
    /// The emoji differ in how they are built: a single code point, a hand with a skin tone, a flag
    /// of two regional letters, and two emoji held together by a zero width joiner. The last name
    /// repeats one very wide character ten times, to test the room rather than the glyphs.
    /// </summary>
    [Theory]
    [InlineData("Ember🔥wren")]
    [InlineData("Vega👍🏽")]
    [InlineData("Orion🇯🇵")]
    [InlineData("Lyra👩‍🚀")]
    [InlineData("\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD\uFDFD")]
    public void ANameWithAnEmojiOrAtItsWidestIsDrawnOnTheHubTheProfileAndItsRow(string name)
    {
        var save = SampleSaves.Middle();
        save.display_name = name;
        Start(save.ToJson());
        Play($"{AtTheHub}\nwait 0.5\naudit");
        // Gives the player a row of their own in the ranking, which is one more place where the
        // name is drawn.
        Player.UploadScore(N_TopFloor, 1000);
        Play("""
            tap btn_rank
            until myRankUI/lb_name
            wait 1
            audit
            tap Menu_Ranking/btn_back
            tap btn_profile
            until Popup_Profile/btn_close
            wait 0.5
            audit
            """);
    }

    /// <summary>
    /// A missing name becomes Player_ and the first five characters of the id: 0123456789 gives
    /// Player_01234. The id ab is shorter than five and is used whole, so cutting it must not fail.
    /// A name that is present wins over the id.
    /// </summary>
    [Theory]
    [InlineData("0123456789", "", "Player_01234")]
    [InlineData("ab", null, "Player_ab")]
    [InlineData("ab", "Vega", "Vega")]
    public void ANamelessRowIsNamedFromTheId(string id, string? name, string shown) => Assert.Equal(shown, OtherPlayer.NameOf(id, name));

    /// <summary>
    /// The free button comes back after the restart, so the free change belongs to a run of the
    /// game and isn't used up for good in the save.
    /// </summary>
    [Fact]
    public void TheFirstNameChangeOfAVisitIsFreeAndLaterOnesCostGems()
    {
        var save = SampleSaves.Beginner();
        // Pays for exactly one change and leaves 50, which has to be less than the price for the
        // third name to lead to the gem shop.
        save.gem = PopupChangeName.cost_change + 50;
        Start(save.ToJson());
        Play(AtTheHub);
        // The refused Ab stays in the field, so typing cdefg after it makes Abcdefg. The refusal
        // takes no gems: the one paid change brings the balance from the price plus 50 down to 50.
        // Orion is typed but can't be paid for, so the name and the gems must stay as they were.
        Play($"""
            tap btn_profile
            tap Popup_Profile/btn_change_username
            until Popup_ChangeName/btn_free
            tap Popup_ChangeName/input_name
            type Vega
            key enter
            gone Popup_ChangeName
            see Popup_Profile/lb_username Vega
            expect display_name "Vega"
            expect gem {save.gem}
            tap Popup_Profile/btn_change_username
            tap Popup_ChangeName/input_name
            type Ab
            tap Popup_ChangeName/btn_change
            see NoticePopup/lb_text {Localization.Get("Lobby_ChangeName_Fail").Replace('\n', ' ')}
            tap NoticePopup/buttonOk
            tap Popup_ChangeName/input_name
            type cdefg
            tap Popup_ChangeName/btn_change
            gone Popup_ChangeName
            expect display_name "Abcdefg"
            expect gem 50
            tap Popup_Profile/btn_change_username
            tap Popup_ChangeName/input_name
            type Orion
            tap Popup_ChangeName/btn_change
            tap NoticePopup/buttonYes
            until Popup_GemShop
            expect display_name "Abcdefg"
            expect gem 50
            restart
            {AtTheHub}
            tap btn_profile
            tap Popup_Profile/btn_change_username
            until Popup_ChangeName/btn_free
            absent Popup_ChangeName/btn_change
            """);
        // The name must have reached the backend session too, and after the restart it is still
        // the last one that was paid for.
        Assert.Equal("Abcdefg", PlayFabBase.Instance!.display_name);
    }

    /// <summary>
    /// A cloud save five versions ahead replaces the local one. One of the same version doesn't, so
    /// equal counts as not newer.
    /// </summary>
    [Theory]
    [InlineData(5, true, "Profile_Sync_Loaded")]
    [InlineData(0, false, "Profile_Sync_Kept")]
    public void SigningInFromTheProfileAdoptsOnlyANewerCloudSaveAndSaysWhich(int versionsAhead, bool adopted, string told)
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(AtTheHub);
        // Parsed from the saved text into an object of its own, so changing it leaves the game's
        // data alone. The 777 gems mark it as the cloud's copy.
        var cloud = SaveData.TryParse(Saved.ToJsonString())!;
        (cloud.save_version, cloud.gem) = (cloud.save_version + versionsAhead, 777);
        // Sent past the game's own saving, so the cloud differs from the local save when the login
        // compares them. The wait at the head of the next script gives the request time to arrive.
        PlayFabBase.Instance!.RequestUpdateUserData(new("", VantorDefines.SaveKey, cloud.ToJson()));
        Play($"wait 0.5\ntap btn_profile\ntap Popup_Profile/btn_login\ngone Popup_Profile\nuntil Menu_Main\nwait 1\nsee NoticePopup/lb_text {Localization.Get(told)}\naudit");
        // The local save has no gems, so 0 shows that it was kept and 777 that the cloud's was
        // taken.
        Assert.Equal(adopted ? 777 : 0, Player.gem);
    }

    [Fact]
    public void TheProfileCopiesTheGameId()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(AtTheHub);
        Play($"tap btn_profile\ntap Popup_Profile/btn_copy_gameid\nsee NoticePopup/lb_text {Localization.Get("Lobby_Clipboard_Copy")}");
        Assert.Equal($"{Localization.Get("Title_GameName")} GameID : {PlayFabBase.Instance!.PlayFabId}", Device.Clipboard);
    }

    /// <summary>
    /// The four toggles start switched on, so a single tap turns each off, and the checks at the
    /// end expect them off both at once and after a restart.
    /// </summary>
    [Fact]
    public void EveryOptionDoesWhatItSays()
    {
        Start(SampleSaves.Beginner().ToJson());
        Play(AtTheHub);
        Play($"""
            tap btn_option
            tap Popup_Option/tg_music
            tap Popup_Option/tg_sound
            tap Popup_Option/tg_vibrate
            tap Popup_Option/tg_notification
            tap Popup_Option/btn_contact
            opened mailto:
            tap Popup_Option/btn_facebook
            opened {Outside.Settings.SocialUrl}
            tap Popup_Option/btn_share
            until NoticePopup/buttonOk
            tap NoticePopup/buttonOk
            tap Popup_Option/btn_language
            tap Popup_Language/btn_German
            gone Popup_Language
            wait 0.1
            """);
        // Checked between two scripts, because the next one switches back. The preference matters
        // as well as the current language, since it is what the choice is stored in.
        Assert.Equal(("German", "German"), (Localization.Language, Preferences.GetString("Locale")));
        Play("""
            tap Popup_Option/btn_language
            tap Popup_Language/btn_English
            gone Popup_Language
            wait 0.1
            """);
        // The expected notices are looked up while this string is built, in the language current
        // at that moment, which is English again. Without a star the rating is refused, four stars
        // bring only a notice, and five open the store page.
        Play($"""
            tap Popup_Option/btn_review
            tap Popup_RateUs/btn_rate
            see NoticePopup/lb_text {Localization.Get("Lobby_RateUs_WantStar")}
            tap NoticePopup/buttonOk
            tap Popup_RateUs/btn_star4
            tap Popup_RateUs/btn_rate
            gone Popup_RateUs
            see NoticePopup/lb_text {Localization.Get("Lobby_RateUs_FeedBack").Replace('\n', ' ')}
            tap NoticePopup/buttonOk
            tap Popup_Option/btn_review
            tap Popup_RateUs/btn_star5
            tap Popup_RateUs/btn_rate
            opened {Outside.Settings.StoreUrl}
            gone Popup_RateUs
            """);
        Assert.Equal((0, 0, false, false), (VantorDefines.isBGM, VantorDefines.isSFX, Player.is_vibration, Player.is_notification));
        Assert.Equal(GlobalOption.Language.English, GlobalOption.Instance!.selectLanguage);
        // Sharing leaves its text on the clipboard and a picture in the player's folder. Nothing
        // later in the scripts may copy anything, or this would see the wrong text.
        Assert.Equal(VantorDefines.ShareText(), Device.Clipboard);
        Assert.True(File.Exists(Path.Combine(Folder, "player", "Starspire.png")));
        // The link is percent-encoded, %20 for a space and %3A for a colon, so the part looked for
        // reads OS : LinuxPlayer.
        Assert.Contains(Device.Requests, request => request.StartsWith("mailto:support") && request.Contains("OS%20%3A%20LinuxPlayer"));

        // Reads the toggles afresh after a restart, so their state must come from what was stored.
        Play("dismiss\nrestart\nuntil Menu_Main\ndismiss\ntap btn_option\nwait 0.5");
        Assert.Equal((false, false, false, false), (Find<Toggle>("tg_music").IsOn, Find<Toggle>("tg_sound").IsOn, Find<Toggle>("tg_vibrate").IsOn, Find<Toggle>("tg_notification").IsOn));
    }

    [Fact]
    public void TheTenthTapOnTheLogoRevealsTheResetWhichStartsAfresh()
    {
        Start(SampleSaves.Middle().ToJson());
        // Nine taps must not be enough. The wait gives a button that came too early time to appear
        // before its absence is checked.
        Play($"{AtTheHub}\ntap btn_option\n" + string.Concat(Enumerable.Repeat("tap Popup_Option/btn_mod\n", 9)) + "wait 0.5\nabsent btn_reset");
        // The tenth tap brings the button, and it is still there when the popup is closed and
        // opened again. The restart after the reset shows that the fresh start was saved, as the
        // game asks for a hero once more.
        Play("""
            tap Popup_Option/btn_mod
            until Popup_Option/btn_reset
            audit
            tap Popup_Option/btn_close
            gone Popup_Option
            tap btn_option
            tap Popup_Option/btn_reset
            until Popup_SelectHero
            restart
            until Popup_SelectHero
            """);
        Assert.Empty(Player.unit_inventory);
        // The tap count has to go back to zero as well, or the button would show with fewer than
        // ten taps.
        Assert.Equal(0, LobbyConfig.mod_count);
    }

    /// <summary>
    /// One kind is a code with a gem amount in the title data, noted in the save's use_coupon. The
    /// other is a list of items held by the backend, and redeeming it leaves use_coupon unchanged.
    /// </summary>
    [Fact]
    public void BothKindsOfCouponPayOnce()
    {
        var save = SampleSaves.Beginner();
        var product = ShopCashTable.Find(ShopCashTable.ID_KIND.GEM_2)!;
        // In this raw string single braces belong to the JSON and only double ones insert a value.
        // PACK grants a real shop product by its SKU.
        Start(save.ToJson(), title: $$"""
            {
              "titleData": { "Coupon": { "WELCOME": 300 } },
              "coupons": [ { "code": "Spring", "items": ["KEY5"] }, { "code": "PACK", "items": ["{{product.GetSKU()}}"] } ]
            }
            """);
        Play(AtTheHub);
        // Codes are typed in another case than they were defined in, so matching must ignore case,
        // also when a used code is tried again. Gems go from 300 to 300 plus the product's
        // ItemCount and stay there, and the keys stay at 5, however often a code is repeated.
        Play($"""
            tap btn_gemshop
            {Redeem("welcome")}
            tap Popup_Reward/btn_ok
            expect gem 300
            expect use_coupon ["WELCOME"]
            {Redeem("Welcome")}
            see NoticePopup/lb_text {Notice("Lobby_Coupon_NotFind1")}
            tap NoticePopup/buttonOk
            tap Popup_Coupon/btn_close
            {Redeem("spring")}
            see Popup_Reward/lb_key 5
            tap Popup_Reward/btn_ok
            expect key 5
            {Redeem("SPRING")}
            see NoticePopup/lb_text {Notice("Lobby_Coupon_NotFind2")}
            tap NoticePopup/buttonOk
            tap Popup_Coupon/btn_close
            {Redeem("pack")}
            expect gem {300 + product.ItemCount}
            expect game_speed {LobbyManager.SpeedOf(product.GetID())}
            expect is_banner false
            tap Popup_Reward/btn_ok
            {Redeem("pack")}
            see NoticePopup/lb_text {Notice("Lobby_Coupon_NotFind2")}
            expect use_coupon ["WELCOME"]
            expect key 5
            expect gem {300 + product.ItemCount}
            """);

        // Starts from the gem shop, so the coupon popup must be closed before the next use. A
        // refusal leaves it open, which is why the script closes it by hand then.
        static string Redeem(string code) => $"tap Popup_GemShop/btn_coupon\ntap Popup_Coupon/input_coupon\ntype {code}\ntap Popup_Coupon/btn_ok";

        // A script command takes up one line, so line breaks in the localized text are turned into
        // spaces.
        static string Notice(string key) => Localization.Get(key).Replace('\n', ' ');
    }
}
