/*
 * Shows the lobby picture and animates its tint or glow in answer to events. OnCreate binds each
 * event to a method; the fades go through Fade or Light, which stop the running tween before
 * starting another. Fades that raise the shared isEffect flag count on Settle, run at the end of
 * the tween, to lower it again.
 */
namespace Starspire;

/// <summary>The lobby's backdrop. Each tab names its picture over the event bus.</summary>
public sealed class Background : Behaviour
{
    /// <summary>
    /// The names double as image file names through PathOf, so renaming one changes the picture it
    /// loads.
    /// </summary>
    public enum KIND { L_MAIN, L_TOWER, L_HERO, L_SUMMON, L_RANK, L_RAID, L_CARD, L_WEAPON, L_MAIN_2, L_TOWER_2, L_PVP }

    public enum EVENT { CHANGE, FADE_IN, FADE_OUT, FADE_IN_LIGHT, FADE_OUT_LIGHT, COLOR }

    const float FadeSeconds = 0.5f;

    public required Sprite sprite;

    /// <summary>
    /// Kept so that a new fade can stop the old one and OnDestroy can tell whether one is still
    /// running.
    /// </summary>
    Tween? fade;

    public static string PathOf(KIND kind) => $"Images/Lobby/{kind}";

    public void ChangeBackground(KIND kind)
    {
        // The tower level, not the caller, decides between the two main and the two tower
        // pictures: L_MAIN_2 asked for at level 1 still shows L_MAIN.
        var isSecondTower = LobbyConfig.tower_level == 2;
        sprite.Show(PathOf(kind switch
        {
            KIND.L_MAIN or KIND.L_MAIN_2 => isSecondTower ? KIND.L_MAIN_2 : KIND.L_MAIN,
            KIND.L_TOWER or KIND.L_TOWER_2 => isSecondTower ? KIND.L_TOWER_2 : KIND.L_TOWER,
            _ => kind,
        }));
    }

    public void FadeInLight()
    {
        VantorDefines.isEffect = true;
        Light(1, 0);
    }

    public void FadeOutLight() => Light(0, 1);

    /// <summary>
    /// Goes from black up to white, the tint that shows the picture in its own colours; FadeIn runs
    /// the other way and leaves it black.
    /// </summary>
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
        // Two tweens running at once would both write to the sprite, and the older one's end could
        // settle it too early.
        fade?.Stop();
        (sprite.Color, sprite.Glow) = (from, 0);
        fade = Tween.Tint(sprite, to, FadeSeconds).Then(end);
    }

    // The backdrop's own light over it, from one strength to another.
    void Light(float from, float to)
    {
        fade?.Stop();
        (sprite.Color, sprite.Glow) = (Color.White, from);
        fade = Tween.Value(sprite, from, to, FadeSeconds, glow => sprite.Glow = glow).Eased(Ease.Linear).Then(OnWhite);
    }

    /// <summary>
    /// Sets the exact end colour, removes any glow and releases isEffect, whichever fade led here.
    /// </summary>
    void Settle(Color color)
    {
        VantorDefines.isEffect = false;
        (sprite.Color, sprite.Glow) = (color, 0);
    }
}
