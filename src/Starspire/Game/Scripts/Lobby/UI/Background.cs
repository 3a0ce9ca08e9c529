namespace Starspire;

/// <summary>The lobby's backdrop. Each tab names its picture over the event bus.</summary>
public sealed class Background : Behaviour
{
    public enum KIND { L_MAIN, L_TOWER, L_HERO, L_SUMMON, L_RANK, L_RAID, L_CARD, L_WEAPON, L_MAIN_2, L_TOWER_2, L_PVP }

    public enum EVENT { CHANGE, FADE_IN, FADE_OUT, FADE_IN_LIGHT, FADE_OUT_LIGHT, COLOR }

    const float FadeSeconds = 0.5f;

    public required Sprite sprite;

    /// <summary>The same picture, shown behind while <see cref="sprite"/> adds its light.</summary>
    public required Sprite underlay;

    Tween? fade;

    public static string PathOf(KIND kind) => $"Images/Lobby/{kind}";

    public void ChangeBackground(KIND kind)
    {
        var isSecondTower = LobbyConfig.tower_level == 2;
        sprite.Show(PathOf(kind switch
        {
            KIND.L_MAIN or KIND.L_MAIN_2 => isSecondTower ? KIND.L_MAIN_2 : KIND.L_MAIN,
            KIND.L_TOWER or KIND.L_TOWER_2 => isSecondTower ? KIND.L_TOWER_2 : KIND.L_TOWER,
            _ => kind,
        }));
        underlay.Picture = sprite.Picture;
    }

    public void FadeInLight()
    {
        SetAdditive(true);
        VantorDefines.isEffect = true;
        Fade(Color.White, Color.Black, OnWhite);
    }

    public void FadeOutLight()
    {
        SetAdditive(true);
        Fade(Color.Black, Color.White, OnWhite);
    }

    public void FadeOut()
    {
        VantorDefines.isEffect = true;
        Fade(Color.Black, Color.White, OnWhite);
    }

    public void FadeIn()
    {
        VantorDefines.isEffect = true;
        Fade(Color.White, Color.Black, OnBlack);
    }

    public void ChangeColor(Color color) => sprite.Color = color;

    public void OnWhite() => Settle(Color.White);

    public void OnBlack() => Settle(Color.Black);

    protected override void OnCreate()
    {
        EventManager.AddListener<KIND>(EVENT.CHANGE, ChangeBackground);
        EventManager.AddListener(EVENT.FADE_IN_LIGHT, FadeInLight);
        EventManager.AddListener(EVENT.FADE_OUT_LIGHT, FadeOutLight);
        EventManager.AddListener(EVENT.FADE_IN, FadeIn);
        EventManager.AddListener(EVENT.FADE_OUT, FadeOut);
        EventManager.AddListener<Color>(EVENT.COLOR, ChangeColor);
    }

    // A fade cut short by a scene change must not hold the back key for good.
    protected override void OnDestroy()
    {
        if (fade is { IsDone: false })
            VantorDefines.isEffect = false;
    }

    void Fade(Color from, Color to, Action end)
    {
        fade?.Stop();
        sprite.Color = from;
        fade = Tween.Tint(sprite, to, FadeSeconds).Then(end);
    }

    void Settle(Color color)
    {
        VantorDefines.isEffect = false;
        SetAdditive(false);
        sprite.Color = color;
    }

    void SetAdditive(bool on)
    {
        sprite.Additive = on;
        underlay.SetActive(on);
    }
}
