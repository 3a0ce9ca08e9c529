/*
 * Builds the pause popup with its two sound switches, its way out and its resume button, and hands
 * them all to PopupPause. Only the exit button's text key differs between callers; what the
 * buttons do is left to PopupPause.
 */
namespace Starspire;

/// <summary>The popups that every battle scene holds.</summary>
public static class BattlePopups
{
    /// <summary>The pause of a battle; its way out names the place that it leaves.</summary>
    public static PopupPause Pause(string exitKey) =>
        Kit.Popup("Popup_Pause",
                Kit.Frame("Tower_Pause", 660, 400, out _,
                    Kit.Across(170,
                        Switch("Base_Music", out var music, out var musicIcon),
                        Switch("Base_SFX", out var sound, out var soundIcon)).At(0, 50),
                    Kit.Across(300,
                        Kit.Button(exitKey, Tone.Danger, 280, 70, "icon_back").Out(out var exit),
                        Kit.Button("Tower_Resume", Tone.Main, 280, 70, "icon_play").Out(out var resume)).At(0, -120)))
            .With(new PopupPause { is_blur = true, btn_exit = exit, btn_resume = resume, btn_music = music, btn_sound = sound, spr_music = musicIcon, spr_sound = soundIcon });

    /// <summary>
    /// The icon is made without a picture and handed out beside the button, so that PopupPause can
    /// set it. Both out values are assigned before Pause attaches the popup that takes them.
    /// </summary>
    static Button Switch(string key, out Button button, out Sprite icon) =>
        Kit.Tappable(130, 150,
                Kit.Part("plate", 110, 110).At(0, 18),
                Kit.Image(null, 84, 84).At(0, 20).Out(out icon),
                Kit.Text(key, 150, TextStyle.Small).At(0, -60))
            .Out(out button);
}
