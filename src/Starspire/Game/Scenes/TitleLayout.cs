/*
 * Builds the node tree of the title screen and hands its spinner, state line and corner labels to
 * SceneTitle.
 */
namespace Starspire;

public static class TitleLayout
{
    public static INode Scene()
    {
        // The root starts hidden. SceneTitle sits on the group around it and gets the root twice,
        // also as camera_ui, so both fields act on the same object.
        var root = Kit.Group(
            Kit.Backdrop("Images/Title/Title"),
            Kit.Ambient("Sparkles").At(-110, 150),
            Kit.Group(Kit.Image("Images/Title/Logo", 640, 232).Bobbing(5)).At(-110, 160).PopsIn(0.6f),
            Kit.Group(
                Kit.Spinner(40).At(0, 44).Out(out var waking),
                Kit.Paragraph("Title_Waking", 900, 70, TextStyle.Body with { Color = Palette.Quiet }).Out(out var state)).At(0, -305),
            Kit.Value(360, TextStyle.Tiny).Pivoted(Side.Left).Anchored(Side.BottomLeft, 20, 22).Out(out var id),
            Kit.Value(200, TextStyle.Tiny).Pivoted(Side.Right).Anchored(Side.BottomRight, -20, 22).Out(out var version)).Hidden();
        return Kit.Group(root).With(new SceneTitle { root = root, camera_ui = root, go_waking = waking, lb_state = state, lb_id = id, lb_ver = version });
    }
}
