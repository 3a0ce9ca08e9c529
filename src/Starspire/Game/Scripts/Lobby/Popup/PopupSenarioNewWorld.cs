namespace Starspire;

/// <summary>The hundredth card breaks the seal: the ground shakes ever harder, the light goes white, and the Goddess speaks of the other spire.</summary>
public sealed class PopupSenarioNewWorld : StoryPopup<PopupSenarioNewWorld.SenarioIndex>
{
    public enum SenarioIndex { S_2_1, S_2_2, S_2_3, S_2_4, S_2_5, S_2_6 }

    public required SceneObject react1, react2, background;
    public required Sprite spr_bg;

    /// <summary>The fader is white on our behalf, and has to be cleared if the story ends first.</summary>
    bool isWhite;

    static readonly SenarioIndex[][] pages = [[SenarioIndex.S_2_1], [SenarioIndex.S_2_2, SenarioIndex.S_2_3], [SenarioIndex.S_2_4, SenarioIndex.S_2_5, SenarioIndex.S_2_6]];

    protected override IEnumerable<Senario> Pages => pages.Select(lines => new Senario(lines.Select(line => (int)line), is_left: false, Senario.Goddess));

    public override void OpenPopup()
    {
        base.OpenPopup();
        react1.SetActive(true);
        react2.SetActive(false);
        Run(IE_React1());
    }

    public IEnumerator IE_React1()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.NewWorld_1);
        yield return Wait.Seconds(0.2f);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.NewWorld_2);
        Shake(20, 0.5f);
        yield return Wait.Seconds(1);
        Shake(40, 0.8f);
        yield return Wait.Seconds(1);
        Vantor_ScreenFader.Instance.SetColor(Color.White);
        Shake(60, 1);
        yield return Wait.Seconds(0.5f);
        Vantor_ScreenFader.Instance.ActionFinish = FadeOutComplete;
        Vantor_ScreenFader.Instance.Play(Vantor_ScreenFader.KIND.FADE_IN, 1);
        isWhite = true;
        yield return Wait.Seconds(0.5f);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.NewWorld_3);
    }

    public void FadeOutComplete() => Run(IE_React2());

    public IEnumerator IE_React2()
    {
        yield return Wait.Seconds(0.5f);
        spr_bg.Show(Background.PathOf(Background.KIND.L_MAIN_2));
        Vantor_ScreenFader.Instance.Play(Vantor_ScreenFader.KIND.FADE_OUT, 1);
        yield return Wait.Seconds(1);
        react1.SetActive(false);
        react2.SetActive(true);
        ClearFader();
    }

    // The last page can be passed while the screen is still white.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (isWhite)
            Vantor_ScreenFader.Reveal(0, ClearFader);
    }

    // The fader is the lobby's black again for the next change of tab.
    void ClearFader()
    {
        isWhite = false;
        Vantor_ScreenFader.Instance.SetColor(Color.Black);
    }

    void Shake(float strength, float seconds) => Tween.Shake(background, new(strength, 0, 0), seconds, vibrations: 10);
}
