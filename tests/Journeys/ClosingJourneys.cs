using System.Text.Json.Nodes;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>
/// The game closed after the backend has done a call and before the game hears of it, at each call of a new player's
/// first minutes and at one a careless player makes. At the next start the save and the backend agree, and what the
/// call did counts once.
/// </summary>
public sealed class ClosingJourneys : Journey
{
    const string Title = """{ "titleData": { "Coupon": { "WELCOME": 300 } }, "coupons": [ { "code": "Spring", "items": ["KEY5"] } ] }""";

    // Every kind of call that changes something at the backend, as a new player on the desktop makes them.
    static readonly string[] FirstMinutes = $"""
        tap Popup_SelectHero/tg_rogue
        tap go_select
        tap Popup_SelectHeroName/input_name
        type Zuluname
        key enter
        {string.Join('\n', Enumerable.Repeat("tap Popup_Intro/btn_next", 9))}
        gone Popup_Intro
        dismiss
        tap btn_gemshop
        tap Popup_GemShop/btn_coupon
        tap Popup_Coupon/input_coupon
        type spring
        tap Popup_Coupon/btn_ok
        tap Popup_Reward/btn_ok
        tap Popup_GemShop/btn_coupon
        tap Popup_Coupon/input_coupon
        type welcome
        tap Popup_Coupon/btn_ok
        tap Popup_Reward/btn_ok
        dismiss
        tap btn_profile
        tap Popup_Profile/btn_change_username
        tap Popup_ChangeName/input_name
        type Vega
        key enter
        gone Popup_ChangeName
        dismiss
        tap btn_spire
        tap Menu_Tower/btn_enter
        until SceneGame/Menu_Main
        save
        """.Split('\n');

    [Fact]
    public void The_game_closed_before_any_call_s_answer_agrees_with_the_backend_at_the_next_start()
    {
        var calls = Recorded();
        string[] kinds = ["LoginWithCustomIDRequest", "UpdateUserDataRequest", "UpdateUserTitleDisplayNameRequest", "RedeemCouponRequest", "UpdatePlayerStatisticsRequest"];
        Assert.Equal(kinds.Order(), calls.Distinct().Order());
        foreach (var (index, call) in calls.Index())
            ClosedAt(index + 1, call);
    }

    /// <summary>Other seeds, for a long run: STARSPIRE_CLOSING_SEED=7.</summary>
    static int FirstSeed => int.TryParse(Environment.GetEnvironmentVariable("STARSPIRE_CLOSING_SEED"), out var seed) ? seed : 0;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careless_player_closed_before_a_call_s_answer_agrees_with_the_backend_at_the_next_start(int seed)
    {
        seed += FirstSeed;
        var cut = new Random(seed).Next(1, 9);
        var closing = new Closing(cut);
        var game = Start(SampleSaves.Middle().ToJson(), title: Title, seed: seed, player: "careless", prepare: () => Outside.Backend = closing.Over(Outside.Backend));
        game.FrameTimed = _ => closing.FrameEnded();
        var player = new RandomPlayer(game, seed);
        while (!closing.IsClosed && player.Frames < 30_000)
        {
            player.Play(60);
            // The careless player opens the game again after a back key at the hub closes it.
            if (Outside.Backend is not Closing)
                Outside.Backend = closing.Over(Outside.Backend);
        }
        Assert.True(closing.IsClosed, $"Seed {seed}: no call {cut} in {player.Frames} frames.");
        Start(title: Title, seed: seed, player: "careless");
        Play("until Menu_Main 40\nwait 3\nsave");
        Agrees($"Seed {seed}, closed before the answer to call {cut}, {closing.Calls[^1]}", countsKeys: false);
    }

    /// <summary>The calls of the first minutes played through, which end with the keys and both names had.</summary>
    List<string> Recorded()
    {
        var counting = new Closing(at: 0);
        Start(title: Title, player: "whole", prepare: () => Outside.Backend = counting.Over(Outside.Backend));
        Play(string.Join('\n', FirstMinutes));
        Assert.Equal((5, "Vega", 3L), ((int)Saved["key"]!, (string?)Saved["display_name"], (long)Saved["receipt"]!));
        return counting.Calls;
    }

    void ClosedAt(int cut, string call)
    {
        var closing = new Closing(cut);
        Start(title: Title, player: $"closed-at-{cut}", prepare: () => Outside.Backend = closing.Over(Outside.Backend)).FrameTimed = _ => closing.FrameEnded();
        foreach (var line in FirstMinutes.TakeWhile(_ => !closing.IsClosed))
        {
            try
            {
                Play(line);
            }
            catch (DriveException) when (closing.IsClosed)
            {
                // The game closed while the line waited.
            }
        }
        Assert.True(closing.IsClosed, $"No call {cut}.");
        Start(title: Title, player: $"closed-at-{cut}");
        Play("until Menu_Main 40\nwait 3\nsave");
        Agrees($"Closed before the answer to call {cut}, {call}");
    }

    void Agrees(string when, bool countsKeys = true)
    {
        var kept = Ask(new GetReceiptsRequest()).Answers;
        var cloud = JsonNode.Parse(Ask(new GetUserDataRequest(Keys: [VantorDefines.SaveKey])).Data[VantorDefines.SaveKey].Value)!;
        var name = PlayFabBase.Instance!.display_name;
        var local = Saved;
        Assert.True((kept.LastOrDefault()?.Receipt ?? 0) == (long)local["receipt"]!, $"{when}: the save holds receipt {local["receipt"]} of {kept.Count}.");
        Assert.True(!countsKeys || 5 * kept.Count(answer => answer is RedeemCouponResult) == (int)local["key"]!, $"{when}: {local["key"]} keys.");
        Assert.True(name == (string?)local["display_name"] || Sight.Find("Popup_SelectHeroName") != null, $"{when}: the backend's name is {name}, the save's {local["display_name"]}.");
        foreach (var key in new[] { "save_version", "key", "display_name", "receipt" })
            Assert.True(cloud[key]!.ToJsonString() == local[key]!.ToJsonString(), $"{when}: the cloud's {key} is {cloud[key]}, the save's {local[key]}.");
    }

    static TResult Ask<TResult>(BackendRequest<TResult> request) => Outside.Backend.Send(request).GetAwaiter().GetResult();

    /// <summary>
    /// Passes the calls on, and counts those that change something. The one counted <c>at</c> is done, and its answer
    /// is let go only once its frame is over, when the game closes as its window would: it never hears.
    /// </summary>
    sealed class Closing(int at) : IBackend
    {
        IBackend real = null!;
        Action? release;

        public List<string> Calls { get; } = [];

        public bool IsClosed { get; private set; }

        public IBackend Over(IBackend backend)
        {
            real = backend;
            return this;
        }

        /// <summary>Runs after each frame's step, before the game closes.</summary>
        public void FrameEnded()
        {
            release?.Invoke();
            release = null;
        }

        public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            if (request is ReadRequest<TResult> || IsClosed)
                return real.Send(request);
            Calls.Add(request.GetType().Name);
            var sent = real.Send(request);
            if (Calls.Count != at)
                return sent;
            IsClosed = true;
            Stage.RequestQuit();
            var withheld = new TaskCompletionSource<TResult>();
            release = () => sent.ContinueWith(done => withheld.SetFromTask(done)).Wait();
            return withheld.Task;
        }
    }
}
