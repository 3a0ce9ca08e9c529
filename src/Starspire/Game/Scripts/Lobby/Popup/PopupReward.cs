/*
 * Displays one reward by switching on the group of its currency and writing the amount there.
 * OpenPopup only plays the sound, so the caller has to pass the reward to SetReward. No balance is
 * changed here.
 */
namespace Starspire;

/// <summary>Shows an amount of one currency that the player has just received.</summary>
public sealed class PopupReward : PopupBase
{
    public required Button btn_close, btn_ok;
    public required SceneObject go_gem, go_gold, go_key, go_stone, go_rune, go_ticket;
    public required Label lb_gem, lb_gold, lb_key, lb_stone, lb_rune, lb_ticket;

    public override void OpenPopup()
    {
        base.OpenPopup();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Reward);
    }

    public void SetReward(Reward reward)
    {
        // Each kind's group is set, not just the new one, so that a group left from an earlier
        // reward goes dark.
        foreach (var kind in Enum.GetValues<Reward.KIND>())
            PartsOf(kind).Group.SetActive(kind == reward.kind);
        PartsOf(reward.kind).Amount.Text = Defines.ReplacePrice(reward.reward_count);
        // The burst is placed at the gem group's position whatever the currency.
        EffectManager.Instance.Play(EffectManager.NAME.Confetti3DBlast2, go_gem.WorldPosition, btn_ok.Object);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
    }

    protected override void OnStart()
    {
        btn_close.OnTap(Dismiss);
        btn_ok.OnTap(Dismiss);
    }

    (SceneObject Group, Label Amount) PartsOf(Reward.KIND kind) => kind switch
    {
        Reward.KIND.GOLD => (go_gold, lb_gold),
        Reward.KIND.GEM => (go_gem, lb_gem),
        Reward.KIND.KEY => (go_key, lb_key),
        Reward.KIND.STONE => (go_stone, lb_stone),
        Reward.KIND.RUNE => (go_rune, lb_rune),
        _ => (go_ticket, lb_ticket),
    };
}
