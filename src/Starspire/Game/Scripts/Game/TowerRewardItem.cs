/*
 * Shows either gold or a key: Play picks the side, and PlayGold or PlayKey sounds it, writes the
 * amount and restarts its clip. When the clip sends "FinishAnim", OnClipEvent calls OnFinish,
 * which hands this item to whoever set ActionFinish.
 */
namespace Starspire;

/// <summary>What a won floor pays, rising over the monsters' place.</summary>
public sealed class TowerRewardItem : Behaviour, IClipListener
{
    public Action<TowerRewardItem>? ActionFinish;
    public required SceneObject go_gold, go_key;
    public required Label lb_gold_reward, lb_key_reward;
    public required ClipPlayer anim_gold, anim_key;

    /// <summary>
    /// Any other kind hides both sides and starts no clip, so no finish follows from it.
    /// </summary>
    public void Play(Reward.KIND kind, int count)
    {
        go_gold.SetActive(kind == Reward.KIND.GOLD);
        go_key.SetActive(kind == Reward.KIND.KEY);
        if (kind == Reward.KIND.GOLD)
            PlayGold(count);
        else if (kind == Reward.KIND.KEY)
            PlayKey(count);
    }

    public void PlayGold(int count)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.RewardGold);
        lb_gold_reward.Text = $"{Defines.ReplacePrice(count)}g";
        Restart(anim_gold);
    }

    public void PlayKey(int count)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.RewardKey);
        lb_key_reward.Text = $"X{count}";
        Restart(anim_key);
    }

    public void OnFinish() => ActionFinish?.Invoke(this);

    public void OnClipEvent(string name, string value)
    {
        if (name == "FinishAnim")
            OnFinish();
    }

    /// <summary>
    /// Stopped first, so that an item used again while its clip still runs starts over.
    /// </summary>
    static void Restart(ClipPlayer clip)
    {
        clip.Stop();
        clip.Play();
    }
}
