using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The start from the title to the lobby when the cloud save can't be had.</summary>
public sealed class TitleJourneys : Journey
{
    [Theory]
    [InlineData("refused")]
    [InlineData("timed out")]
    [InlineData("unreadable")]
    public void Without_a_readable_cloud_save_the_lobby_opens_with_the_local_one(string cloud)
    {
        var backend = new ReadingFails(cloud);
        Start(SampleSaves.Beginner().ToJson(), prepare: () => Outside.Backend = backend.Over(Outside.Backend));
        Play("until Menu_Main 40\ndismiss\nexpect display_name \"Aster\"");
        // An unreadable copy may be replaced; one that was never read may not.
        Assert.Equal(cloud == "unreadable", backend.SavesWritten > 0);
    }

    [Fact]
    public async Task A_refused_login_is_told_with_the_last_id_and_the_lobby_opens_offline()
    {
        var shipped = BackendOptions.Shipped(Content.Root, Path.Combine(Folder, "served"));
        await using var server = await BackendServer.Start(shipped with { Title = shipped.Title with { TitleId = "another-game" } }, "http://127.0.0.1:0");
        Start(SampleSaves.Beginner().ToJson(), backend: server.Addresses[0], prepare: () => Preferences.SetString("PlayFabId", "4C0FFEE"));
        var told = Play("until NoticePopup/lb_text 20\nprint NoticePopup/lb_text");
        Assert.Equal(["This server hosts another title. 4C0FFEE"], told);
        Assert.Contains("[00ffff]4C0FFEE[-]", Find<Label>("NoticePopup/lb_text").Text);
        Play("until Menu_Main 20\nexpect display_name \"Aster\"");
        Assert.False(PlayFabBase.Instance!.IsLogin);
    }

    [Theory]
    [InlineData(BackendError.Unreachable, "Base_Server_Unreachable")]
    [InlineData(BackendError.TimedOut, "Base_Server_TooSlow")]
    [InlineData(BackendError.BadAnswer, "Base_Server_Garbled")]
    [InlineData(BackendError.Untrusted, "Base_Server_Untrusted")]
    public void A_connection_that_fails_is_told_in_the_players_language(BackendError failure, string key)
    {
        // As the connection words it, in English, whatever the language.
        var backend = new LoginFails(new BackendException(failure, "The server can't be reached."));
        Start(SampleSaves.Beginner().ToJson(), locale: "Japanese", prepare: () => Outside.Backend = backend);
        var told = Play("until NoticePopup/lb_text 20\nprint NoticePopup/lb_text");
        Assert.Equal([Localization.Get(key).Replace('\n', ' ')], told);
        Assert.DoesNotContain("server", told[0], StringComparison.OrdinalIgnoreCase);
        Play("until Menu_Main 20\nexpect display_name \"Aster\"");
    }

    /// <summary>Once the notice tells that the login failed, nothing turns as though it still waited: the lobby opens offline at once.</summary>
    [Fact]
    public void A_failed_login_waits_for_nothing_more()
    {
        var backend = new LoginFails(new BackendException(BackendError.Unreachable, "The server can't be reached."));
        Start(SampleSaves.Beginner().ToJson(), prepare: () => Outside.Backend = backend);
        Play("until NoticePopup/lb_text 20");
        for (var frame = 0; Sight.Find("SceneLobby/Menu_Main") == null; frame++, Step())
        {
            Assert.True(frame < 2 * 60, "the lobby is still awaited");
            Assert.Null(Sight.Find("LoadingUI/show"));
            Assert.Null(Sight.Find("go_waking"));
        }
    }

    /// <summary>A backend that refuses every call as the connection would.</summary>
    sealed class LoginFails(BackendException failure) : IBackend
    {
        public Task<TResult> Send<TResult>(BackendRequest<TResult> request) => Task.FromException<TResult>(failure);
    }

    /// <summary>Stands between the game and the backend, and spoils every read of the player's data.</summary>
    sealed class ReadingFails(string how) : IBackend
    {
        IBackend real = null!;

        public int SavesWritten { get; private set; }

        public IBackend Over(IBackend backend)
        {
            real = backend;
            return this;
        }

        public Task<TResult> Send<TResult>(BackendRequest<TResult> request)
        {
            if (request is UpdateUserDataRequest write && write.Data.ContainsKey(VantorDefines.SaveKey))
                SavesWritten++;
            if (request is not GetUserDataRequest { PlayFabId: null })
                return real.Send(request);
            return how switch
            {
                "refused" => Task.FromException<TResult>(new BackendException(BackendError.ServiceFault, "The backend can't reach its database.")),
                // What the client makes of a server that says nothing.
                "timed out" => Task.FromException<TResult>(new BackendException(BackendError.TimedOut, "The server took too long to answer.")),
                _ => Task.FromResult((TResult)(object)new GetUserDataResult(new() { [VantorDefines.SaveKey] = new("{ not a save", UserDataPermission.Public) })),
            };
        }
    }
}
