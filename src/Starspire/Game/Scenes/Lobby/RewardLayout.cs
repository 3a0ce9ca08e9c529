/*
 * Builds the popup that presents a received reward, with one prize block for each of six
 * currencies. The blocks are stacked on one spot and start hidden; the PopupReward controller gets
 * each block together with its amount label, so it can fill in and reveal the one that was won.
 */
namespace Starspire;

public static class RewardLayout
{
    public static PopupReward Popup() =>
        Kit.Dialog("Popup_Reward", "Lobby_Reward", 560, 470, out var close,
                Kit.Text("Lobby_Reward_Congratulations", 480, TextStyle.Heading).At(0, 158),
                Kit.Rays(300).At(0, 40),
                Kit.Glow(260, Palette.Gold with { A = 0.6f }).At(0, 40),
                Prize(Reward.KIND.GEM, out var gems).Out(out var gem),
                Prize(Reward.KIND.GOLD, out var coins).Out(out var gold),
                Prize(Reward.KIND.KEY, out var keys).Out(out var key),
                Prize(Reward.KIND.STONE, out var stones).Out(out var stone),
                Prize(Reward.KIND.RUNE, out var runes).Out(out var rune),
                Prize(Reward.KIND.TICKET, out var tickets).Out(out var ticket),
                Kit.Button("Base_OK", Tone.Main).At(0, -172).Out(out var ok))
            .With(new PopupReward
            {
                is_blur = true,
                btn_close = close,
                btn_ok = ok,
                go_gem = gem,
                go_gold = gold,
                go_key = key,
                go_stone = stone,
                go_rune = rune,
                go_ticket = ticket,
                lb_gem = gems,
                lb_gold = coins,
                lb_key = keys,
                lb_stone = stones,
                lb_rune = runes,
                lb_ticket = tickets,
            });

    /// <summary>
    /// The block is returned for showing and hiding, and the label comes out separately for the
    /// amount. Every prize uses the same position, so two visible at once would cover each other. A
    /// new currency needs a call in Popup and two more controller fields.
    /// </summary>
    static SceneObject Prize(Reward.KIND kind, out Label amount) =>
        Kit.Group(Kit.CurrencyIcon(kind, 150).Bobbing(), Kit.Value(490, TextStyle.Huge with { Color = Palette.Text }).At(0, -130).Out(out amount))
            .At(0, 40).PopsIn(0.3f).Hidden();
}
