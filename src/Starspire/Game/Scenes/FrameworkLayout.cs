/*
 * Builds the splash, the blank scene and the framework scene, which gathers the camera, the
 * backend, the services, the fader, the loading sign and the notice box. Each method first makes
 * its nodes, catching those that matter in out variables, and then attaches a behaviour that
 * receives them as fields. The out variables are set while the arguments are evaluated, so With
 * has to come after the nodes it refers to.
 */
namespace Starspire;

/// <summary>The scenes around the game proper, and what stays above every scene.</summary>
public static class FrameworkLayout
{
    const string NightSky = "Images/UI/night";

    public static INode Splash() =>
        Kit.Group(
                Kit.Backdrop(NightSky),
                Kit.Image("Images/Title/Icon", 220, 220).Named("emblem").At(0, 50),
                Kit.Image("Images/Title/Logo", 420, 152).Named("logo").At(0, -130),
                Kit.Veil(Color.Black).Named("veil"))
            .Also(new ClipPlayer { Clip = Clip.Load("Animations/Splash") })
            .With(new SceneSplash());

    /// <summary>
    /// The black veil starts hidden and goes to Vantor_Scene as dummy_cammera: despite that name it
    /// is a veil, not a camera.
    /// </summary>
    public static INode Framework() =>
        Kit.Group(
                new GlobalOption(),
                new Vantor_Camera(),
                BackendLayout.Layer(),
                Kit.Veil(Color.Black).Hidden().Out(out var betweenScenes),
                Fader(),
                Loading(),
                Notice(),
                ServicesLayout.Layer())
            .AtDepth(1)
            .With(new Vantor_Scene { startScene = Vantor_Scene.SceneName.SceneTitle, dummy_cammera = betweenScenes.Object });

    /// <summary>
    /// The paragraph is made without a text, and SceneBlank gets its label to fill in.
    /// </summary>
    public static INode Blank() =>
        Kit.Group(
                Kit.Backdrop(NightSky),
                Kit.Image("Images/Title/Logo", 720, 260),
                Kit.Paragraph(null, 900, 70, TextStyle.Body with { Color = Palette.Quiet }).At(0, -240).Out(out var reason))
            .With(new SceneBlank { lb_reason = reason });

    /// <summary>
    /// The fader sits on the group around the veil, so that hiding the veil leaves the fader's own
    /// object active.
    /// </summary>
    static INode Fader() =>
        Kit.Group(Kit.Veil(Color.Black).Hidden().Out(out var veil)).With(new Vantor_ScreenFader { panel = veil.Object, texture = veil });

    /// <summary>
    /// The panel holds the clear wall and, apart from it, the dimmed spinner, so the wall can stand
    /// without the spinner showing. LoadingUI sits outside the panel and stays active when the
    /// panel is hidden.
    /// </summary>
    static INode Loading() =>
        Kit.Group(Kit.Group(
                Kit.Wall(Color.Clear).Out(out var wall),
                Kit.Group(Kit.Veil(Palette.Shade with { A = 0.4f }), Kit.Spinner(110).PopsIn(0.3f)).Out(out var busy)).Out(out var panel))
            .Named(nameof(LoadingUI))
            .With(new LoadingUI { panel = panel, show = busy, wall = wall.Object });

    static INode Notice()
    {
        // All three buttons are made here, and NoticePopup gets each of them, so one box can serve
        // both a question and a plain message.
        var box = Kit.Group(
            Kit.Wall(Palette.Shade).Out(out var wall),
            Kit.Frame("Base_Notice", 700, 380, out _,
                Kit.Paragraph(null, 610, 190, TextStyle.Body with { Size = 25 }).At(0, 28).Out(out var text),
                Kit.Across(260,
                    Kit.Button("Base_No", Tone.Other).Out(out var no),
                    Kit.Button("Base_Yes", Tone.Main).Out(out var yes),
                    Kit.Button("Base_OK", Tone.Main).Out(out var ok)).At(0, -122)).Also(new Overlay()));
        // The guard is a sibling of the box, not a child, so either can be shown while the other
        // is hidden. Both start hidden.
        return Kit.Group(box.Named(nameof(NoticePopup)).Hidden(), Kit.Wall(Color.Clear).Hidden().Out(out var guard))
            .With(new NoticePopup { panel = box, wall = wall, guard = guard, lb_text = text, buttonYes = yes, buttonNo = no, buttonOk = ok });
    }
}
