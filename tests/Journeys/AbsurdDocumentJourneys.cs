/*
 * Feeds damaged JSON to the game and plays through the screens that read it. Documents derives the
 * cases from one good save. One journey hands each case over as the local save, with a good copy
 * stored beside it; the other keeps the local save good and lets Garbling put the document into
 * the backend's answers. Both then compare the stored gold with the good save's and check that the
 * player's amounts are possible.
 */
using System.Text.Json.Nodes;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Damaged and absurd documents wherever the game reads one: the game goes on, and keeps what the player had.</summary>
public sealed class AbsurdDocumentJourneys : Journey
{
    /// <summary>
    /// Opens another player's details from the boss ranking, which makes the game read that
    /// player's save, and ends in the floor ranking.
    /// </summary>
    const string ToAnotherTeam = """
        until Menu_Main 60
        dismiss
        tap btn_rank
        tap tg_top_boss
        until rank_top_boss/sv/0/btn_userinfo
        tap rank_top_boss/sv/0/btn_userinfo
        wait 3
        dismiss
        tap tg_top_floor
        until rank_top_floor/sv/0/lb_name
        """;

    /// <summary>
    /// The good save that the cases are made from and compared with. Two cases replace the literal
    /// text "gold":20000 in its JSON, so they only alter the document while its gold is 20000.
    /// </summary>
    static readonly SaveData Player = SampleSaves.Middle();

    public static TheoryData<string, string> Documents()
    {
        var whole = Player.ToJson();
        // The fixed seed produces the same documents on each call, so a failing case can be run
        // again.
        var random = new Random(7);
        var cases = new TheoryData<string, string>();
        // The last cut drops only the closing brace, and the first leaves a single character.
        foreach (var cut in new[] { 1, 2, 9, 100, 101, 1000, whole.Length / 2, whole.Length - 2, whole.Length - 1 })
            cases.Add($"cut at {cut}", whole[..cut]);
        // Flipping the lowest bit turns a 0 into a 1 but a quotation mark into #, so a document
        // may stay readable with a wrong value or stop being JSON.
        foreach (var at in new[] { whole.Length / 7, whole.Length / 3, whole.Length / 2, whole.Length * 5 / 6 })
            cases.Add($"a bit flipped at {at}", string.Concat(whole[..at], (char)(whole[at] ^ 1), whole[(at + 1)..]));
        // The upper bound is exclusive and lies below the surrogate range at 0xD800, so the string
        // contains no broken surrogate pairs.
        cases.Add("random bytes", new string([.. Enumerable.Range(0, 3000).Select(_ => (char)random.Next(1, 0xD7FF))]));
        cases.Add("random json bytes", new string([.. Enumerable.Range(0, 3000).Select(_ => "{}[]\":,0-e.tnul\\"[random.Next(16)])]));
        foreach (var text in new[] { "", "null", "[]", "\"a save\"", "42", "true" })
            cases.Add($"not an object: {text}", text);
        cases.Add("wrong types", Changed(whole, ("gold", "many"), ("team_tower", new JsonObject()), ("display_name", 5)));
        cases.Add("wrong types inside", Changed(whole, ("unit_inventory", new JsonArray(1, "hero", new JsonArray())), ("card_list", new JsonArray(true))));
        cases.Add("huge numbers", Changed(whole, ("gold", long.MaxValue), ("gem", int.MaxValue), ("best_floor", int.MaxValue), ("unit_bag", int.MaxValue),
            ("pvp_grade", int.MaxValue), ("raid_index", int.MaxValue), ("save_version", int.MaxValue), ("play_time", 1e308), ("video_time", 3e38f)));
        // Beyond the range of a double, so it is put in as text rather than through Changed.
        cases.Add("a number too big for its field", whole.Replace("\"gold\":20000", "\"gold\":1e400"));
        // JSON has no literals for these values, so they are given as strings.
        cases.Add("named numbers", Changed(whole, ("play_time", "Infinity"), ("video_time", "NaN"), ("mssion_remain_time", "-Infinity"), ("package_time", "NaN")));
        cases.Add("negative counts", Changed(whole, ("gold", -5), ("gem", -5), ("stone", -1), ("key", -1), ("pvp_ticket", -3), ("pvp_rune", -1),
            ("unit_bag", -1), ("equipment_bag", -1), ("best_floor", -10), ("video_count", -1), ("raid_index", -1), ("raid_hp", -1), ("pvp_grade", -1),
            ("game_speed", -1), ("daily_get_day", -5), ("unique_no", -1), ("mssion_remain_time", -100), ("pvp_charge_time", -5), ("video_time", -9)));
        cases.Add("impossible heroes and gear", Changed(whole,
            ("unit_inventory", JsonNode.Parse("""[{"index":999,"unique_no":1,"level":1,"star":1},{"index":1,"unique_no":2,"level":-3,"star":99},{"index":1,"unique_no":2,"level":1,"star":1}]""")),
            ("equip_inventory", JsonNode.Parse("""[{"index":-1,"unique_no":3,"level":-1},{"index":1,"unique_no":3,"level":999999}]""")),
            ("team_tower", new JsonArray(7, 7, 1, -5, 2)), ("equip_list", new JsonArray(3, 3, 3, 3, 3, 3, 3, 3, 3))));
        cases.Add("deep nesting", $"{{\"card_list\":{new string('[', 100_000)}");
        // Balanced, unlike the case above, so missing brackets cannot be the reason for refusing
        // it.
        cases.Add("deep nesting closed", $"{{\"card_list\":{new string('[', 5_000)}{new string(']', 5_000)}}}");
        cases.Add("enormous strings", Changed(whole, ("display_name", new string('W', 1_000_000)), ("account", new string('a', 1_000_000))));
        // A JsonObject holds a key only once, so repeated keys have to be written into the text.
        cases.Add("duplicate keys", whole.Replace("\"gold\":20000", "\"gold\":20000,\"gold\":-7,\"gold\":3"));
        cases.Add("nulls", Changed(whole, ("display_name", null), ("unit_inventory", new JsonArray(null, JsonNode.Parse("""{"index":null}"""))), ("team_pvp", null)));
        return cases;
    }

    // The lobby's own screens, through which a save of one's own shows.
    const string AroundTheLobby = """
        dismiss
        tap Menu_Ranking/btn_back
        until Menu_Main
        tap btn_profile
        until Popup_Profile
        wait 1
        dismiss
        tap btn_mission
        until Popup_Mission
        wait 1
        dismiss
        tap btn_raid
        wait 2
        dismiss
        # Out of the raid tab; or, where the raid was refused, the question of leaving the game, which is answered No.
        key back
        dismiss
        until Menu_Main
        tap btn_pvp
        wait 2
        dismiss
        """;

    [Theory]
    [MemberData(nameof(Documents))]
    public void As_the_local_save(string name, string document)
    {
        // The last good save is stored before the first scene, because the game needs it at hand
        // when the local one cannot be read.
        Start(document, prepare: () => Preferences.SetString(UserData.LastGoodKey, Player.ToJson()));
        Play(ToAnotherTeam);
        // Begins with the ranking's back button and so depends on the first script having ended
        // there.
        Play(AroundTheLobby);

        // Splits the cases: an unreadable document must give way to the last good save, while a
        // readable one, however absurd, only has to lead to possible amounts.
        var unreadable = SaveData.TryParse(document) == null;
        Assert.True(!unreadable || (long)Saved["gold"]! == Player.gold, $"{name}: the last good save was not used.");
        // An unreadable document is set aside under its own key instead of being lost. An empty
        // one leaves nothing to keep.
        Assert.Equal(unreadable && document != "", Preferences.Has("REAL_SAVE_DAMAGED_1"));
        AssertPossible();
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void As_the_cloud_save_another_players_save_title_data_and_news(string name, string document)
    {
        var backend = new Garbling(document);
        // Wrapped inside prepare, so that Garbling takes the backend in place at that point and is
        // there before the first scene asks for anything.
        Start(Player.ToJson(), prepare: () => Outside.Backend = backend.Over(Outside.Backend));
        Play(ToAnotherTeam);

        // A cloud save may replace the player's only if it can be read and has a higher
        // save_version. Otherwise the player's gold must be unchanged.
        var newer = SaveData.TryParse(document) is { } cloud && cloud.save_version > Player.save_version;
        Assert.True(newer || (long)Saved["gold"]! == Player.gold, $"{name}: the player's own save was overwritten.");
        // Garbled can hold four names: the player's own data, another player's, title data and
        // news. Requiring four proves that the journey reached them all.
        Assert.True(backend.Garbled.Count >= 4, string.Join(", ", backend.Garbled));
        AssertPossible();
    }

    // What the lobby shows stays within what a player can have.
    static void AssertPossible()
    {
        var player = UserData.Instance;
        // Goes through the enum itself, so a kind added later is checked too.
        foreach (var kind in Enum.GetValues<Reward.KIND>())
            Assert.True(player.Amount(kind) >= 0, $"{kind} is {player.Amount(kind)}");
        Assert.True(player.best_floor >= 0 && player.best_boss >= 0 && player.video_count >= 0);
    }

    static string Changed(string whole, params (string Key, JsonNode? Value)[] changes)
    {
        var document = JsonNode.Parse(whole)!.AsObject();
        // Replaces or adds top-level keys, and a null value is written as JSON null. The clone is
        // needed because a JsonNode can belong to only one parent.
        foreach (var (key, value) in changes)
            document[key] = value?.DeepClone();
        return document.ToJsonString();
    }

    /// <summary>Answers every read of a document with the one given; the rest goes to the real backend.</summary>
    internal sealed class Garbling(string document) : IBackend
    {
        /// <summary>
        /// Set by Over, which must be called before the first request that is passed on.
        /// </summary>
        IBackend real = null!;

        public HashSet<string> Garbled { get; } = [];

        public IBackend Over(IBackend backend)
        {
            real = backend;
            return this;
        }

        public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            // The order matters: a request without a PlayFabId is the player's own, and the next
            // case takes those that name someone. News gets one item garbled in two fields and one
            // garbled in a single field, so both ways are tried. Null means that the request is
            // passed on.
            object? answer = request switch
            {
                GetUserDataRequest { PlayFabId: null } => new GetUserDataResult(new() { [VantorDefines.SaveKey] = new(document) }),
                GetUserDataRequest => new GetUserDataResult(new() { [VantorDefines.SaveKey] = new(document, UserDataPermission.Public) }),
                GetTitleDataRequest => new GetTitleDataResult(TitleKeys.ToDictionary(key => key, _ => document)),
                GetTitleNewsRequest => new GetTitleNewsResult([new("garbled", document, document, DateTime.UnixEpoch), new("plain", "{}", document, DateTime.UnixEpoch)]),
                _ => null,
            };
            if (answer == null)
                return real.Send(request);
            Garbled.Add(request.GetType().Name + (request is GetUserDataRequest { PlayFabId: not null } ? " of another" : ""));
            // The cast holds only while each case above builds the result type that its request
            // declares; a mismatch throws.
            return Task.FromResult((TResult)answer);
        }

        static readonly string[] TitleKeys = ["Video", "Coupon", "minVersion", "BanList", "PVP", "AppleReviewVersion", "SpecialShop", Vantor_CPI.key];
    }
}
