namespace Starspire;

/// <summary>What a blurred popup or notice stands on.</summary>
static class BlurredBackdrop
{
    const int BehindEverything = -1000;

    /// <summary>Gives the backdrop, made if need be, a new picture of the screen. At low quality the wall does instead.</summary>
    public static Sprite Renew(Sprite? backdrop, SceneObject parent, Wall? wall)
    {
        if (backdrop == null)
        {
            backdrop = new Sprite { Fit = Fit.Stretch }.Named("blur").AtDepth(BehindEverything).Also(new HitArea()).Also(new Stretch());
            parent.Add(backdrop);
        }
        var isHighQuality = UserData.Instance.is_high_quaility;
        wall?.SetActive(!isHighQuality);
        // Its own last picture must not be in the new one.
        backdrop.Picture = null;
        backdrop.SetActive(true);
        if (isHighQuality)
            backdrop.Picture = Vantor_Camera.Instance?.TakeScreenshot(Stage.PixelWidth, Stage.PixelHeight);
        return backdrop;
    }
}
