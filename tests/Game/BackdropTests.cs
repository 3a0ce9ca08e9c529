/*
 * Checks the fades of the backdrop, which are started by broadcasting an event and watched through
 * the sprite and the static flag that holds the back key. Each test looks once during a fade and
 * again after its end.
 */
namespace Starspire.Tests;

public sealed class BackdropTests : GameTest
{
    [Theory]
    [InlineData(Background.EVENT.FADE_IN_LIGHT, true, true, 1f)]
    [InlineData(Background.EVENT.FADE_OUT_LIGHT, false, true, 1f)]
    [InlineData(Background.EVENT.FADE_OUT, true, false, 1f)]
    [InlineData(Background.EVENT.FADE_IN, true, false, 0f)]
    public void AFadeHoldsTheBackKeyAsItsKindSaysAndEndsInTheNormalLook(Background.EVENT fade, bool holdsBack, bool isLit, float endShade)
    {
        var backdrop = Backdrop();
        EventManager.Broadcast(fade);
        StepSeconds(0.25f);
        Assert.Equal((holdsBack, isLit), (VantorDefines.isEffect, backdrop.sprite.Glow > 0));

        StepSeconds(0.5f);
        Assert.Equal((false, 0f), (VantorDefines.isEffect, backdrop.sprite.Glow));
        Assert.Equal(new Color(endShade, endShade, endShade, 1), backdrop.sprite.Color);
    }

    [Fact]
    public void AFadeCutShortByAnotherOrByTheSceneNeverHoldsTheBackKey()
    {
        var backdrop = Backdrop();
        EventManager.Broadcast(Background.EVENT.FADE_IN);
        StepSeconds(0.25f);
        // The cut fade held the key and was heading for black, so a false flag and a white sprite
        // show that nothing of it is left.
        EventManager.Broadcast(Background.EVENT.FADE_OUT_LIGHT);
        StepSeconds(0.75f);
        Assert.Equal((false, Color.White), (VantorDefines.isEffect, backdrop.sprite.Color));

        EventManager.Broadcast(Background.EVENT.COLOR, Color.Black);
        EventManager.Broadcast(Background.EVENT.FADE_IN_LIGHT);
        // Destroyed during a fade that holds the key; the flag is static and would otherwise stay
        // set after its object is gone.
        backdrop.Object.Destroy();
        Step();
        Assert.False(VantorDefines.isEffect);
    }

    static Background Backdrop() =>
        Show(Kit.Group(Kit.Backdrop(Background.PathOf(Background.KIND.L_MAIN)).Out(out var sprite)).With(new Background { sprite = sprite }));
}
