/*
 * Runs the whole game against a backend and checks the layer between them. Most tests enter the
 * lobby, send requests through the layer and step until the answers have come. They then read what
 * the layer cached in PlayFabCenter, which events it raised or which notices the game shows. The
 * news tests start the game again to see what it remembers, and the last one puts a recording
 * backend in between to see what is sent.
 */
using Starspire.Drive;
using static Starspire.VantorDefines;

namespace Starspire.Tests;

/// <summary>The game's side of the backend: what it sends, what it keeps of the answers, and what it shows.</summary>
public sealed class BackendLayerTests : Journey
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so a test that starts the game more than once
    /// reaches the current instance.
    /// </summary>
    static PlayFabBase Layer => PlayFabBase.Instance!;

    /// <summary>
    /// Starts the game from a beginner's save and plays on to the main menu. The title is the
    /// backend's own data as JSON, such as its news; a different player name stands for a new
    /// device.
    /// </summary>
    void EnterLobby(string? title = null, string player = "player")
    {
        Start(SampleSaves.Beginner().ToJson(), title: title, player: player);
        Play("until Menu_Main");
    }

    [Fact]
    public void A_board_is_cached_once_per_kind_and_the_own_rank_is_found_on_either_list()
    {
        EnterLobby();
        Play("dismiss");
        const string floors = nameof(LEADER_BOARD.N_TopFloor);
        UserData.Instance.UploadScore(LEADER_BOARD.N_TopFloor, 1);
        Step(2);
        Layer.RequestGetLeaderboard(floors, 0, 100);
        // The same board again with a smaller range. One entry of 10 rows must remain, so the
        // second answer replaces the first and is neither added beside it nor dropped.
        Layer.RequestGetLeaderboard(floors, 0, 10);
        Step(2);
        Assert.Single(PlayFabCenter.leaderboards, board => board.StatisticName == floors);
        Assert.Equal(10, PlayFabCenter.Find(floors, LeaderBoardEntryData.KIND.GLOBAL)!.list.Count);
        // Among the rivals, one floor is far from the top.
        Assert.Equal(-1, PlayFabCenter.GetMyRank(floors));

        Layer.RequestGetLeaderboardAroundPlayer(floors, 1);
        Step(2);
        var own = PlayFabCenter.Find(floors, LeaderBoardEntryData.KIND.GLOBAL_AROUND)!.list.Single();
        // Positions count from 0 and ranks from 1, so position 41 is rank 42. The rank was -1
        // before, as the first ten rows did not hold the player, and is now found in the list
        // around them.
        Assert.Equal((own.Position + 1, 1), (PlayFabCenter.GetMyRank(floors), own.StatValue));
        Assert.True(own.Position > 10);
        // A board that was never asked for gives -1 too, so a rank from one board does not leak
        // into another.
        Assert.Equal(-1, PlayFabCenter.GetMyRank(nameof(LEADER_BOARD.N_TopBoss)));
    }

    [Theory]
    [InlineData(0, true, 7)]
    [InlineData(-3, true, 7)]
    [InlineData(9, false, 7)]
    [InlineData(9, true, 9)]
    public void A_score_goes_up_only_when_above_0_and_with_the_players_consent(int score, bool consents, int kept)
    {
        EnterLobby();
        Play("dismiss");
        const string gems = nameof(LEADER_BOARD.N_TopGem);
        // Sets the 7 that a refused score must leave standing. Consent is changed only afterwards,
        // so it decides about the second upload alone.
        UserData.Instance.UploadScore(LEADER_BOARD.N_TopGem, 7);
        UserData.Instance.is_privacy = consents;
        UserData.Instance.UploadScore(LEADER_BOARD.N_TopGem, score);
        // Reads the score back from the backend, in a list of one row around the player. No step
        // parts it from the uploads, so the requests must be handled in the order they were sent.
        Layer.RequestGetLeaderboardAroundPlayer(gems, 1);
        Step(2);
        Assert.Equal(kept, PlayFabCenter.Find(gems, LeaderBoardEntryData.KIND.GLOBAL_AROUND)!.list.Single().StatValue);
    }

    [Theory]
    [InlineData("ab", null)]
    [InlineData("", null)]
    [InlineData("Wanderer of the Violet Stair", "Wanderer of the Violet St")]
    public void A_new_name_is_sent_only_when_long_enough_and_is_cut_to_25_letters(string wanted, string? taken)
    {
        EnterLobby();
        Play("dismiss");
        var answers = new List<string>();
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameSuccess, () => answers.Add(Layer.display_name));
        // With both outcomes listened for, an empty list means that a name too short brings no
        // answer at all, not even a refusal. The long name has 28 letters and loses its last
        // three.
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.UpdateDisplayNameFail, () => answers.Add("refused"));
        Layer.RequestUpdateUserTitleDisplayName(wanted);
        Step(2);
        Assert.Equal(taken == null ? [] : [taken], answers);
    }

    [Fact]
    public void News_is_shown_to_whom_it_is_meant_for_once_or_once_a_day()
    {
        // The backend's ids are drawn from the seed, so a new device gets the same id as the one before.
        EnterLobby(player: "first");
        var id = Layer.PlayFabId;
        // The doubled dollar sign makes only doubled braces a placeholder, so the braces of the
        // JSON stand as they are and the id alone is filled in.
        var title = $$"""
            {
              "news": [
                { "id": "all", "timestamp": "2026-06-01T00:00:00Z", "title": { "Show": 1 }, "body": "For everyone" },
                { "id": "daily", "timestamp": "2026-06-02T00:00:00Z", "title": {}, "body": "Every day" },
                { "id": "mine", "timestamp": "2026-06-03T00:00:00Z", "title": { "Show": 1, "UserId": "{{id}}", "Platform": "Android", "Locale": "Korean" }, "body": "For you alone" },
                { "id": "theirs", "timestamp": "2026-06-04T00:00:00Z", "title": { "Show": 1, "UserId": "0123456789ABCDEF" }, "body": "For someone else" },
                { "id": "phones", "timestamp": "2026-06-05T00:00:00Z", "title": { "Show": 1, "Platform": "Android" }, "body": "For phones" },
                { "id": "korean", "timestamp": "2026-06-06T00:00:00Z", "title": { "Show": 1, "Locale": "Korean" }, "body": "For Korean" },
                { "id": "odd", "timestamp": "2026-06-07T00:00:00Z", "title": "not a record", "body": "Unreadable" }
              ]
            }
            """;
        // A second start is needed because the news must name an id known only after the first.
        // The new player has seen none of the news yet.
        EnterLobby(title, player: "second");
        Assert.Equal(id, Layer.PlayFabId);
        // News for another id, platform or language is left out, and so is the one whose title is
        // no record. "For you alone" names a platform and a language that rule out others here,
        // yet is shown: a matching id outweighs both.
        Assert.Equal(["For everyone", "Every day", "For you alone"], Notices());

        // An hour later it is still the same day, so even the daily news stays away. A day later
        // it returns, while news with Show 1 does not.
        Game.Restart(Game.Calendar.GetUtcNow().AddHours(1));
        Play("until Menu_Main");
        Assert.Empty(Notices());
        Game.Restart(Game.Calendar.GetUtcNow().AddDays(1));
        Play("until Menu_Main");
        Assert.Equal(["Every day"], Notices());
    }

    [Fact]
    public void News_named_like_a_setting_leaves_the_setting_alone_and_news_seen_by_an_older_version_stays_seen()
    {
        // Music off, sounds on: a 1 of the game's own is no news flag.
        var settings = new Dictionary<string, string> { ["AdConsent"] = "0", ["BGM"] = "0", ["SFX"] = "1" };
        const string title = """
            {
              "news": [
                { "id": "AdConsent", "timestamp": "2026-06-01T00:00:00Z", "title": { "Show": 1 }, "body": "Consent" },
                { "id": "BGM", "timestamp": "2026-06-02T00:00:00Z", "title": { "Show": 1 }, "body": "Music" },
                { "id": "SFX", "timestamp": "2026-06-03T00:00:00Z", "title": { "Show": 1 }, "body": "Sound" },
                { "id": "seen", "timestamp": "2026-06-04T00:00:00Z", "title": { "Show": 1 }, "body": "Seen before" },
                { "id": "today", "timestamp": "2026-06-05T00:00:00Z", "title": {}, "body": "Seen today" }
              ]
            }
            """;
        // The preferences are written before the game starts, so it finds them as if left by an
        // earlier run.
        Start(SampleSaves.Beginner().ToJson(), title: title, prepare: () =>
        {
            foreach (var (setting, value) in settings)
                Preferences.SetString(setting, value);
            // As an older version kept them.
            Preferences.SetInt("seen", 1);
            // Daily news was marked under the day and its id together. The day written here must
            // be the one the game starts on, or the news would count as unseen.
            Preferences.SetInt("06/10/2026_today", 1);
        });
        Play("until Menu_Main");
        // The sound setting holds 1, just like an old mark of seen news, and still its namesake is
        // shown. The two entries marked the old way are not.
        Assert.Equal(["Consent", "Music", "Sound"], Notices());
        Assert.All(settings, setting => Assert.Equal(setting.Value, Preferences.GetString(setting.Key)));

        // The second run shows that the three notices were remembered, and the check after it that
        // remembering them did not overwrite the settings of the same names.
        Game.Restart();
        Play("until Menu_Main");
        Assert.Empty(Notices());
        Assert.All(settings, setting => Assert.Equal(setting.Value, Preferences.GetString(setting.Key)));
    }

    [Fact]
    public void Friends_are_added_by_id_or_name_each_answer_carrying_true_and_listed_by_name()
    {
        EnterLobby();
        Play("dismiss");
        const string floors = nameof(LEADER_BOARD.N_TopFloor);
        Layer.RequestGetLeaderboard(floors, 0, 3);
        Step(2);
        // The switch only gives the list a name, so that three rows can be taken from it in one
        // expression. The board must have at least three.
        var (first, second, third) = PlayFabCenter.Find(floors, LeaderBoardEntryData.KIND.GLOBAL)!.list switch { var top => (top[0], top[1], top[2]) };
        var answers = new List<string>();
        EventManager.AddListener<bool>(PlayFabBase.RESPONSE_EVENT.AddFriendSuccess, added => answers.Add($"{added}"));
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.AddFriendFail, () => answers.Add("refused"));

        Layer.RequestAddFriend(first.PlayFabId);
        Layer.RequestAddFriendForDisplayName(second.DisplayName);
        // Adding the same player twice is refused, which also shows that the answers come in the
        // order of the requests.
        Layer.RequestAddFriend(first.PlayFabId);
        Step(2);
        Assert.Equal(["True", "True", "refused"], answers);

        Layer.RequestGetFriendsList();
        Step(2);
        // Sorted by the plain value of the characters, not by the rules of a language, so the
        // expected order is the same on each machine.
        Assert.Equal(new[] { first.DisplayName, second.DisplayName }.Order(StringComparer.Ordinal), PlayFabCenter.friendsList!.Select(friend => friend.TitleDisplayName));
        // The third player was never added and guards against a list that simply repeats the
        // board.
        Assert.DoesNotContain(third.PlayFabId, PlayFabCenter.friendsList!.Select(friend => friend.FriendPlayFabId));
    }

    [Fact]
    public void The_score_loader_reads_each_listed_players_save_one_after_another()
    {
        EnterLobby();
        Play("dismiss");
        var holder = new SceneObject("Loader");
        Stage.Root.Add(holder);
        var loader = holder.Attach(new PlayFabRanking { user_save_key = SaveKey });
        var finished = 0;
        loader.ActionFinishLoad = () => finished++;
        Step();
        loader.RequestLoad(nameof(LEADER_BOARD.N_TopFloor), 3);
        Play("wait 2");
        // The finish action runs once for the whole load, not once for each of the three players.
        Assert.Equal((1, 3, 3), (finished, loader.count, loader.rank_dic.Count));
        Assert.All(loader.rank_dic.Values, save => Assert.NotNull(SaveData.TryParse(save)));
        Assert.False(loader.is_data_loading);
    }

    [Fact]
    public void While_logged_out_nothing_but_a_login_is_sent_and_the_login_comes_first()
    {
        EnterLobby();
        Play("dismiss");
        var sent = new Counting(Outside.Backend);
        Outside.Backend = sent;
        // Only the layer's own flag is cleared, so it is the layer, not the backend, that must
        // hold the requests back.
        Layer.IsLogin = false;
        // Found by name through reflection, so a request method added later is tested without
        // being listed here. Logging in and linking are left out, since this check is about the
        // rest.
        var requests = typeof(PlayFabBase).GetMethods()
            .Where(method => method.Name.StartsWith("Request", StringComparison.Ordinal) && !method.Name.StartsWith("RequestLogin", StringComparison.Ordinal)
                && !method.Name.StartsWith("RequestLink", StringComparison.Ordinal));
        // Optional parameters get their own defaults and the others a sample by type.
        foreach (var request in requests)
            request.Invoke(Layer, [.. request.GetParameters().Select(parameter => parameter.HasDefaultValue ? parameter.DefaultValue : Argument(parameter.ParameterType))]);
        Step(2);
        Assert.Empty(sent.Requests);

        Layer.Login();
        Step(2);
        // The lobby hears the login and asks for its title data and news; the layer asks for the account.
        Assert.IsType<LoginWithCustomIDRequest>(sent.Requests[0]);
        // The login must lead to one request for the account, not several.
        Assert.Single(sent.Requests, request => request is GetAccountInfoRequest);
        Assert.True(Layer.IsLogin);

        // A type without a sample throws, so a request with a new kind of parameter fails the test
        // until a sample is added, and is not called with null.
        static object? Argument(Type type) => type == typeof(string) ? "Wanderer"
            : type == typeof(int) ? 1
            : type == typeof(PlayFabUserData) ? new PlayFabUserData("", SaveKey, "{}")
            : type == typeof(PlayFabPlayerStatistics) ? new PlayFabPlayerStatistics { key = nameof(LEADER_BOARD.N_TopGem), score = 1 }
            : type == typeof(List<string>) ? new List<string> { "PVP" }
            : throw new InvalidOperationException($"No sample argument of {type.Name}");
    }

    /// <summary>Passes every call on, and keeps a list of them.</summary>
    sealed class Counting(IBackend real) : IBackend
    {
        public List<BackendRequest> Requests { get; } = [];

        public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            // Noted before it is passed on, so the list keeps the order of sending, whatever order
            // the answers come in.
            Requests.Add(request);
            return real.Send(request);
        }
    }

    /// <summary>Reads and closes every notice that comes up.</summary>
    string[] Notices()
    {
        var texts = new List<string>();
        // Gives the first notice time to come up; the loop ends as soon as none is found.
        Play("wait 3");
        while (Sight.Find("NoticePopup/lb_text") != null)
        {
            // The text is printed before the tap that closes the notice. The wait lets the next
            // one appear, without which the loop could end too early.
            texts.AddRange(Play("print NoticePopup/lb_text\ntap NoticePopup/buttonOk\nwait 1"));
        }
        return [.. texts];
    }
}
