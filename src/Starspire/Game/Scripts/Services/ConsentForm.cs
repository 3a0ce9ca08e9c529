namespace Starspire;

/// <summary>Asks whether ads may be shown.</summary>
public sealed class ConsentForm : ServiceScreen
{
    public required Button btn_allow;
    public required Button btn_refuse;

    Action<bool?>? answered;

    /// <summary>The answer is null when the player backs out without choosing.</summary>
    public void Ask(Action<bool?> answered)
    {
        this.answered = answered;
        this.SetActive(true);
    }

    public override void Leave() => Answer(null);

    protected override void OnCreate() => btn_allow.Clicked = btn_refuse.Clicked = go => Answer(go == btn_allow.Object);

    void Answer(bool? allowed)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        this.SetActive(false);
        answered?.Invoke(allowed);
    }
}
