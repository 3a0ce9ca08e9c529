using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>What the screens say: times in the player's own units, ranks and bests that agree, words that fit the mode.</summary>
public sealed class WordingJourneys : Journey
{
    const string ArenaOpen = """{ "titleData": { "PVP": "1" }, "statistics": { "N_PVP": { "keep": "last", "reset": "weekly" } } }""";

    /// <summary>A Thursday, a minute past noon: three days, eleven hours and fifty-nine minutes before the arena's week ends.</summary>
    static readonly DateTimeOffset Thursday = new(2026, 6, 11, 12, 1, 0, TimeSpan.Zero);

    /// <summary>Pictures to look at, for a run with STARSPIRE_SHOTS naming a folder; none otherwise.</summary>
    static string Shot(string name) => Environment.GetEnvironmentVariable("STARSPIRE_SHOTS") is { Length: > 0 } folder ? $"shot {Path.Combine(folder, name)}" : "";

    static SaveData Duelist()
    {
        var save = SampleSaves.Middle();
        (save.pvp_version, save.pvp_ticket, save.pvp_charge_time) = (new StatisticRule(Reset: ResetPeriod.Weekly).VersionAt(Thursday), 20, 86400);
        // A day, an hour, a minute and a second.
        save.play_time = 90_061;
        return save;
    }

    [Theory]
    [InlineData("English", "Time left 3d 11:5", "01d 01:01")]
    [InlineData("Japanese", "残り時間 3日 11:5", "01日 01:01")]
    public void CountdownsRunToFiftyNineAndDaysReadInTheLanguage(string locale, string week, string played)
    {
        Start(Duelist().ToJson(), locale: locale, now: Thursday, title: ArenaOpen);
        var shown = Play($"""
            until Menu_Main
            dismiss
            tap btn_pvp
            until Menu_PVP/go_enter
            dismiss
            wait 1
            print Menu_PVP/lb_season_time
            {Shot($"arena-{locale}.png")}
            tap Menu_PVP/btn_back
            until Menu_Main
            tap btn_profile
            until Popup_Profile
            wait 1
            print Popup_Profile/lb_statistics
            {Shot($"profile-{locale}.png")}
            """);
        Assert.StartsWith(week, shown[0]);
        Assert.Matches(@" 11:5[89]:[0-5]\d$", shown[0]);
        Assert.Contains(played, shown[1]);
    }

    /// <summary>A player with no score on the board has no rank on any screen, and the rankings say so as the tower tab does.</summary>
    [Fact]
    public void APlayerWithoutAScoreHasNoRankAnywhere()
    {
        Start(SampleSaves.Middle().ToJson());
        var shown = Play("""
            until Menu_Main
            dismiss
            tap btn_spire
            until Menu_Tower/btn_enter
            wait 1
            print Menu_Tower/lb_stats_myrank
            tap Menu_Tower/btn_back
            until Menu_Main
            tap btn_rank
            until rank_top_floor/btn_userinfo
            print Menu_Ranking/rank_top_floor/myRankUI/lb_rank
            """);
        Assert.Equal(["-", "-"], shown);
    }

    /// <summary>Boards that can't be reached say so, and the player's own row shows the best that the save keeps.</summary>
    [Fact]
    public void RankingsThatCantBeReachedSaySoAndShowTheOwnBest()
    {
        var save = SampleSaves.Middle();
        save.best_floor = 56;
        Start(save.ToJson(), prepare: () => Outside.Backend = new BoardsDown(Outside.Backend));
        Play($"""
            until Menu_Main
            dismiss
            tap btn_rank
            until Menu_Ranking
            see rank_top_floor/go_tip The rankings can't be reached right now. Check your connection and try again later.
            see rank_top_floor/myRankUI/lb_score 56 F
            see rank_top_floor/myRankUI/lb_rank -
            gone LoadingUI/show
            audit
            {Shot("rankings-offline.png")}
            """);
    }

    /// <summary>While a board is awaited, the spinner turns alone: the empty text under it waits for the answer.</summary>
    [Fact]
    public void TheEmptyTextStandsAsideWhileTheSpinnerTurns()
    {
        BoardsDown? boards = null;
        Start(SampleSaves.Middle().ToJson(), prepare: () => Outside.Backend = boards = new BoardsDown(Outside.Backend, answers: false));
        Play("""
            until Menu_Main
            dismiss
            tap btn_rank
            until Menu_Ranking
            until LoadingUI/show
            wait 1
            """);
        var shown = Sight.Below(Stage.Root).Select(node => node.Get<Label>()).OfType<Label>().Select(label => Sight.OneLine(label.PlainText));
        Assert.DoesNotContain(Sight.OneLine(Localization.Get("Ranking_Empty")), shown);
        boards!.Answer();
        Play("gone LoadingUI/show\nsee rank_top_floor/go_tip/content The rankings can't be reached right now. Check your connection and try again later.");
    }

    /// <summary>A board that says nothing at all is told as out of reach once the spinner gives up on it, not as one nobody is on.</summary>
    [Fact]
    public void ABoardThatNeverAnswersIsToldAsOutOfReachWhenTheSpinnerGivesUp()
    {
        Start(SampleSaves.Middle().ToJson(), prepare: () => Outside.Backend = new BoardsDown(Outside.Backend, answers: false));
        Play("""
            until Menu_Main
            dismiss
            tap btn_rank
            until LoadingUI/show
            gone LoadingUI/show 20
            see rank_top_floor/go_tip/content The rankings can't be reached right now. Check your connection and try again later.
            """);
    }

    /// <summary>Answers every read of a board with a failure, as a backend that can't be reached does; or never, as one that hangs.</summary>
    sealed class BoardsDown(IBackend real, bool answers = true) : IBackend
    {
        static readonly BackendException Down = new(BackendError.TimedOut, "The server took too long to answer.");

        readonly List<Action> held = [];

        public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            if (request is not (GetLeaderboardRequest or GetLeaderboardAroundPlayerRequest))
                return real.Send(request);
            if (answers)
                return Task.FromException<TResult>(Down);
            var answer = new TaskCompletionSource<TResult>();
            lock (held)
                held.Add(() => answer.SetException(Down));
            return answer.Task;
        }

        /// <summary>Lets the held reads fail now.</summary>
        public void Answer()
        {
            lock (held)
                held.ForEach(fail => fail());
        }
    }
}
