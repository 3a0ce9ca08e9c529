/*
 * Builds a two-speaker dialogue page and wraps it in the intro popup. Page makes the node tree and
 * hands back, through Parts, the controls that a caller must fill or listen to. Intro passes those
 * controls to PopupIntro, and FadesInWhenChanged watches the paragraph so that new text fades in
 * without a call from the popup.
 */
namespace Starspire;

public static class StoryLayout
{
    public readonly record struct Parts(Button Next, Label Text, Label Speaker, Sprite Left, Sprite Right);

    /// <summary>The two speakers behind the text box. A tap anywhere turns the page.</summary>
    public static SceneObject Page(out Parts parts)
    {
        // Both portraits and the box hang off this height. The box is centred at -246 and the
        // portraits at 69, so a portrait 520 high reaches down to -191, behind the box listed
        // after it.
        const float boxTop = -156;
        var page = Kit.Group(
            Portrait(-370, boxTop).Out(out var left),
            Portrait(370, boxTop).Out(out var right),
            Kit.Part("dialog", 1200, 190).At(0, boxTop - 90).SlidesIn(0, -60).Add(
                Kit.Ribbon(null, 380, out var speaker).At(0, 92),
                Kit.Paragraph(null, 1010, 122, TextStyle.Body with { Size = 27 }).At(0, -12).Also(new FadesInWhenChanged()).Out(out var text),
                Kit.Icon("icon_arrow_right", 44).At(548, -48).Pulsing(0.14f)),
            Kit.Group().With(new Button()).Also(new Stretch()).Out(out var next));
        (speaker.UseMarkup, speaker.Shortens) = (false, true);
        // The button, labels and sprites here are the live ones in the tree, so writing to them
        // changes the page.
        parts = new(next, text, speaker, left, right);
        return page;
    }

    public static PopupIntro Intro() =>
        Kit.Popup("Popup_Intro", FirstRunLayout.Scenery(), Page(out var parts))
            .With(new PopupIntro { btn_next = parts.Next, lb_text = parts.Text, lb_speaker = parts.Speaker, img_left = parts.Left, img_right = parts.Right });

    static Sprite Portrait(float x, float waist) => Kit.Image(null, 420, 520).At(x, waist + 225).SlidesIn(x / 3, 0).Breathing().Hidden();

    sealed class FadesInWhenChanged : Behaviour
    {
        string shown = "";

        protected override void OnFrame()
        {
            // Polls the label on the same object; setting equal text again starts no fade.
            var text = Object.Get<Label>()!.Text;
            if (text == shown)
                return;
            // Recorded before the fade starts, so one change starts one tween rather than a new
            // one on the next frame.
            shown = text;
            Object.Alpha = 0.05f;
            Tween.Fade(this, 1, 0.25f);
        }
    }
}
