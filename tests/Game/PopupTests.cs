namespace Starspire.Tests;

public sealed class PopupTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABlurredPopupFillsItselfAFrameLateOverAPictureOfTheScreenOrBehindItsWall(bool highQuality)
    {
        UserData.Instance.is_high_quaility = highQuality;
        Show(new Vantor_Camera());
        Show(new Fill { Size = Stage.Size, Color = Color.White });
        var root = new SceneObject("root");
        var popup = Show(new SceneObject("Popup_Test").Add(root, new Fill().Also(new Wall())).Hidden().With(new CountedPopup { is_blur = true }));

        popup.Open();
        var backdrop = popup.Object.Children.Single(child => child.Name == "blur").Get<Sprite>()!;
        Assert.Equal((false, false, 0, -1000), (VantorDefines.IsTouch, root.IsActiveSelf, popup.opened, backdrop.Object.Depth));
        Assert.Equal((highQuality, !highQuality), (backdrop.Picture != null, popup.wall!.Object.IsActiveSelf));

        Step();
        Assert.Equal((false, true, 1), (VantorDefines.IsTouch, root.IsActiveSelf, popup.opened));
        Step();
        Assert.True(VantorDefines.IsTouch);
    }

    sealed class CountedPopup : PopupBase
    {
        public int opened;

        public override void OpenPopup()
        {
            base.OpenPopup();
            opened++;
        }
    }
}
