/*
 * Builds the options dialog and the ones for language, privacy and rating. Each public method lays
 * out a Kit dialog, gathers its controls and attaches the popup component that will respond to
 * them. Setting, Link and Language make the repeated pieces, so sizes and styles are changed there
 * once. In the language and rating dialogs controls are wired by index, which makes the order of
 * the source lists part of the contract.
 */
namespace Starspire;

public static class OptionLayout
{
    /// <summary>
    /// Shared by the buttons, the column pitch (236 + 12 = 248) and the selection frame, so the
    /// three stay in step when it changes.
    /// </summary>
    const float LanguageWidth = 236;

    /// <summary>Each language under its own name, in the order of <see cref="GlobalOption.Language"/>.</summary>
    static readonly string[] languageNames =
        ["English", "한국어", "日本語", "简体中文", "繁體中文", "Português", "Français", "Türkçe", "Español", "Русский", "Italiano", "Deutsch", "Polski"];

    /// <summary>
    /// Settings are 420 wide at a pitch of 432 and links 276 at 288, so both grids keep a gap of
    /// 12. The reset button repeats the links' width and stands at x 288, under their third column.
    /// The logo carries a Button with no visible sign of being one, and it is handed over as
    /// btn_mod.
    /// </summary>
    public static INode Options() =>
        Kit.Dialog("Popup_Option", "Base_Option", 940, 560, out var close,
                Kit.Tiles(2, 432, 88,
                    Setting("btn_music_n", "Base_Music", out var music), Setting("btn_sound_n", "Base_SFX", out var sound),
                    Setting("icon_speed", "Base_Vibration", out var vibration), Setting("icon_bell", "Base_Notification", out var notification)).At(0, 136),
                Kit.Divider(820).At(0, 28),
                Kit.Tiles(3, 288, 78,
                    Link("Base_Language", "icon_globe").Out(out var language), Link("Base_Review", "icon_star").Out(out var review),
                    Link("Base_Share", "hub_share").Out(out var share), Link("Base_Contact", "icon_mail").Out(out var contact),
                    Link("Base_Official", "icon_chat").Out(out var social), Link("Option_Privacy", "icon_privacy").Out(out var privacy)).At(0, -66),
                Kit.Image("Images/Title/Logo", 200, 72).At(0, -184).With(new Button { Size = new(200, 72) }).Out(out var hiddenSpot),
                Kit.Value(200, TextStyle.Tiny).At(0, -232).Out(out var version),
                Kit.Button("Option_Reset", Tone.Danger, 276, 60, "icon_trash").At(288, -200).Out(out var reset))
            .With(new PopupOption
            {
                is_blur = true,
                btn_close = close,
                tg_music = music,
                tg_sound = sound,
                tg_vibrate = vibration,
                tg_notification = notification,
                btn_language = language,
                btn_review = review,
                btn_share = share,
                btn_contact = contact,
                btn_facebook = social,
                btn_privacy = privacy,
                btn_mod = hiddenSpot,
                btn_reset = reset,
                lb_version = version,
            });

    /// <summary>
    /// Thirteen choices in four columns fill three rows and leave one on the fourth. Rows 92 apart
    /// around y 4 put that last row at -134, where the donate button takes the free space to the
    /// right. A few more languages would run into it.
    /// </summary>
    public static INode Languages()
    {
        // Index, displayed name and enum value all come from the same position. A language
        // inserted in the middle shifts each later one, so the array, the enum and the assignments
        // below must change together.
        var choices = Kit.Many(languageNames.Length, Language);
        return Kit.Dialog("Popup_Language", "Base_Language", 1060, 500, out var close,
                Kit.Tiles(4, LanguageWidth + 12, 92, choices).At(0, 4),
                Kit.Selection(LanguageWidth, 76).Out(out var frame),
                Kit.Button("Lobby_Translate_Donate", Tone.Other, 400, 64, "icon_mail").At(290, -134).Out(out var donate))
            .With(new PopupLanguage
            {
                is_blur = true,
                btn_close = close,
                btn_donate = donate,
                go_select = frame.Object,
                btn_English = choices[0],
                btn_Korean = choices[1],
                btn_Japanese = choices[2],
                btn_ChineseSimplified = choices[3],
                btn_ChineseTraditional = choices[4],
                btn_Portuguese = choices[5],
                btn_French = choices[6],
                btn_Turkish = choices[7],
                btn_Spanish = choices[8],
                btn_Russian = choices[9],
                btn_Italiano = choices[10],
                btn_German = choices[11],
                btn_Polish = choices[12],
            });
    }

    /// <summary>
    /// Closing and accepting are wired to separate fields, so the popup can tell them apart. The
    /// two buttons are 260 wide at a pitch of 290, which leaves 30 between them.
    /// </summary>
    public static INode Privacy() =>
        Kit.Dialog("Popup_Privacy", "Privacy_Title", 780, 440, out var close,
                Kit.Icon("icon_privacy", 130).At(-270, 40).Bobbing(4),
                Kit.Paragraph("Privacy_Terms", 510, 220).Pivoted(Side.Left).At(-180, 40),
                Kit.Across(290, Kit.Button("Base_Detail", Tone.Other, 260).Out(out var detail), Kit.Button("Privacy_Accept", Tone.Main, 260).Out(out var ok)).At(0, -146))
            .With(new PopupPrivacy { is_blur = true, btn_close = close, btn_detail = detail, btn_ok = ok });

    /// <summary>
    /// The stars run from left to right, so stars[0] is the lowest rating and goes to btn_star1.
    /// Five at a pitch of 100, each 90 wide, take 490 of the 560 in the well.
    /// </summary>
    public static INode RateUs()
    {
        // A bare tappable does not know which child is its icon, so it is assigned by hand. The
        // icon starts without an image, leaving the popup to choose one through button.Icon.
        var stars = Kit.Many(5, _ => Kit.Tappable(90, 90, Kit.Icon(null, 84).Out(out var star)).Set(button => button.Icon = star));
        return Kit.Dialog("Popup_RateUs", "Base_Review", 700, 460, out var close,
                Kit.Image("Images/Hero/wizard_1", 150, 150).At(-230, 106).Breathing(),
                Kit.Paragraph("RateUs_Ask", 430, 120, TextStyle.Body with { Size = 25 }).Pivoted(Side.Left).At(-130, 100),
                Kit.Well(560, 116).At(0, -34).Add(Kit.Across(100, stars)),
                Kit.Button("RateUs_Rate", Tone.Main, 260).At(0, -156).Out(out var rate))
            .With(new PopupRateUs
            {
                is_blur = true,
                btn_close = close,
                btn_rate = rate,
                btn_star1 = stars[0],
                btn_star2 = stars[1],
                btn_star3 = stars[2],
                btn_star4 = stars[3],
                btn_star5 = stars[4],
            });
    }

    /// <summary>
    /// Returns the row for the tile grid and the toggle for the component, since the two go to
    /// different places. The text is pivoted on the left, so labels of different lengths start at
    /// the same x.
    /// </summary>
    static INode Setting(string icon, string key, out Toggle toggle) =>
        Kit.Row(420, 78).Add(Kit.Icon(icon, 48).At(-170, 0), Kit.Text(key, 230).Pivoted(Side.Left).At(-132, 0), Kit.Switch().At(152, 0).Out(out toggle));

    static Button Link(string key, string icon) => Kit.Button(key, Tone.Other, 276, 66, icon);

    /// <summary>
    /// The caption gets its text directly instead of through a key, so a language's name does not
    /// change with the current one. The caption also carries the enum member's name as its own
    /// language: position 1 shows 한국어 with the name of the member valued 1. A position beyond the
    /// enum would give a bare number instead of a name.
    /// </summary>
    static Button Language(int position) => Kit.Button(null, Tone.Quiet, LanguageWidth, 76).Set(button =>
        (button.Caption!.Text, button.Caption.Language) = (languageNames[position], ((GlobalOption.Language)position).ToString()));
}
