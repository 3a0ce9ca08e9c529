namespace Starspire;

/// <summary>One tip after another, in the strip under the stage.</summary>
public sealed class TipBanner : Behaviour
{
    const float SecondsPerTip = 20;

    public required Sprite icon;
    public required Label lb_banner;

    Func<bool> isAllowed = () => false;

    /// <summary>Shows it until it is hidden, or no longer allowed.</summary>
    public void ShowWhile(Func<bool> isAllowed)
    {
        this.isAllowed = isAllowed;
        this.SetActive(isAllowed());
    }

    protected override void OnEnable() => Run(Rotate());

    protected override void OnFrame() => this.SetActive(isAllowed());

    IEnumerator Rotate()
    {
        for (var i = 0; ; i++)
        {
            var tip = Tip.All[i % Tip.All.Count];
            icon.Show("Images/" + tip.Subject);
            lb_banner.Key = tip.TextKey;
            yield return Wait.RealSeconds(SecondsPerTip);
        }
    }
}
