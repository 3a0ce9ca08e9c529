/*
 * Plays scripts in which the game closes, or loses its answer, while a coupon or a name is with
 * the backend, then reads the save at the next start. The `restart` step follows the request with
 * no wait between them, so the answer has no step of its own to arrive in. A second `restart` then
 * shows that a late result is not applied again. The coupon journey runs with and without a server
 * of its own, and `NamesUnanswered` stands in front of the backend to time out name changes.
 */
using Starspire.Backend;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The backend has done what was asked, and the game closed before it heard: the next start has it, once.</summary>
public sealed class CutOffJourneys : Journey
{
    const string AtTheHub = "until Menu_Main\nwait 2\ndismiss";

    /// <summary>
    /// The code is stored as "Spring" while the scripts type "spring", so these journeys also rely
    /// on case not mattering. KEY5 raises the save's `key` by 5.
    /// </summary>
    const string SpringTitle = """{ "titleData": { "Coupon": {} }, "coupons": [ { "code": "Spring", "items": ["KEY5"] } ] }""";

    /// <summary>
    /// The line break becomes a space because the text is put into a script, where each line is a
    /// step.
    /// </summary>
    static string Used => Localization.Get("Lobby_Coupon_NotFind2").Replace('\n', ' ');

    static string Redeem(string code) => $"tap btn_gemshop\ntap Popup_GemShop/btn_coupon\ntap Popup_Coupon/input_coupon\ntype {code}\ntap Popup_Coupon/btn_ok";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_coupon_redeemed_as_the_game_closes_pays_once_at_the_next_start(bool served)
    {
        var save = SampleSaves.Beginner();
        // From 50, one payment gives 55 and a second would give 60, so the number alone tells once
        // from twice.
        save.key = 50;
        // A null server leaves `backend` null below, and `await using` accepts null, so both cases
        // share the rest of the test.
        await using var server = served ? await Serve(SpringTitle) : null;
        Start(save.ToJson(), title: SpringTitle, backend: server?.Addresses[0]);
        Play(AtTheHub);
        // The first restart must bring the payment, the second must not repeat it, and redeeming
        // by hand afterwards must be refused as used.
        Play($"""
            {Redeem("spring")}
            restart
            {AtTheHub}
            expect key 55
            restart
            {AtTheHub}
            expect key 55
            {Redeem("spring")}
            see NoticePopup/lb_text {Used}
            expect key 55
            """);
    }

    [Fact]
    public void An_erased_player_is_not_given_the_last_one_s_coupon_again()
    {
        // The coupon takes this player from 0 keys to 5. After the erasure a count of 0 shows that
        // the old redemption was not paid to the new player.
        Start(SampleSaves.Beginner().ToJson(), title: SpringTitle);
        Play($"""
            {AtTheHub}
            {Redeem("spring")}
            tap Popup_Reward/btn_ok
            expect key 5
            dismiss
            tap btn_option
            {string.Concat(Enumerable.Repeat("tap Popup_Option/btn_mod\n", 10))}
            tap Popup_Option/btn_reset
            until Popup_SelectHero
            restart
            until Popup_SelectHero
            wait 2
            expect key 0
            """);
    }

    [Fact]
    public void A_first_name_given_as_the_game_closes_is_the_save_s_at_the_next_start()
    {
        // The second restart matters: by then the name has to come from what the first one stored,
        // and the name popup must not return.
        Play("""
            tap Popup_SelectHero/tg_rogue
            tap go_select
            tap Popup_SelectHeroName/input_name
            type Zuluname
            key enter
            restart
            until Menu_Main
            wait 2
            restart
            until Menu_Main
            wait 2
            absent Popup_SelectHeroName
            expect display_name "Zuluname"
            see Menu_Main/lb_name Zuluname
            """);
        Assert.Equal("Zuluname", PlayFabBase.Instance!.display_name);
    }

    [Fact]
    public void A_name_the_backend_never_answers_is_told_as_out_of_reach()
    {
        var backend = new NamesUnanswered();
        // Wraps whichever backend is in place when `prepare` runs, so calls other than the name
        // change still get real answers.
        Start(SampleSaves.Beginner().ToJson(), locale: "German", prepare: () => Outside.Backend = backend.Over(Outside.Backend));
        Play($"{AtTheHub}\ntap btn_profile\ntap Popup_Profile/btn_change_username\ntap Popup_ChangeName/input_name");
        // Played apart from the steps before it, so that `told` holds the notice's text and
        // nothing else.
        var told = Play("type Zuluname\nkey enter\nuntil NoticePopup/lb_text\nprint NoticePopup/lb_text");
        Assert.Equal([Localization.Get("Base_Server_Unreachable").Replace('\n', ' ')], told);
        // The timed-out change must leave the old name, and the popup open for another try.
        Play("tap NoticePopup/buttonOk\nuntil Popup_ChangeName\nexpect display_name \"Aster\"");
    }

    Task<BackendServer> Serve(string title)
    {
        var file = Path.Combine(Folder, "served-title.json");
        File.WriteAllText(file, title);
        // Port 0 lets the system pick a free port, which is why the caller reads the address from
        // the running server.
        return BackendServer.Start(BackendOptions.Shipped(Content.Root, Path.Combine(Folder, "served"), file), "http://127.0.0.1:0");
    }

    /// <summary>Passes calls on, but a name's answer is the connection's giving up.</summary>
    sealed class NamesUnanswered : IBackend
    {
        /// <summary>
        /// Set by `Over`, which must run before the first `Send`.
        /// </summary>
        IBackend real = null!;

        public IBackend Over(IBackend backend)
        {
            real = backend;
            return this;
        }

        /// <summary>
        /// The request is never passed on, so the backend keeps the old name too.
        /// </summary>
        public Task<TResult> Send<TResult>(BackendRequest<TResult> request) => request is UpdateUserTitleDisplayNameRequest
            ? Task.FromException<TResult>(new BackendException(BackendError.TimedOut, "The server took too long to answer."))
            : real.Send(request);
    }
}
