/*
 * Lets the player pick the game's language, using a button's place in Choices as the number of the
 * language. OpenPopup goes from number to button to place the frame, and ChangeLanguage goes from
 * button back to number. A new language therefore needs its button in Choices at the same place as
 * in the enum, or the wrong one is chosen and framed.
 */
using static Starspire.VantorDefines;

namespace Starspire;

public sealed class PopupLanguage : PopupBase
{
    public required Button btn_close;
    public required Button btn_English, btn_Korean, btn_Japanese, btn_ChineseSimplified, btn_ChineseTraditional, btn_Portuguese, btn_French;
    public required Button btn_Turkish, btn_Spanish, btn_Russian, btn_Italiano, btn_German, btn_Polish;
    public required Button btn_donate;

    /// <summary>Frames the language in use.</summary>
    public required SceneObject go_select;

    /// <summary>In the order of <see cref="GlobalOption.Language"/>.</summary>
    List<Button> Choices =>
    [
        btn_English, btn_Korean, btn_Japanese, btn_ChineseSimplified, btn_ChineseTraditional, btn_Portuguese, btn_French,
        btn_Turkish, btn_Spanish, btn_Russian, btn_Italiano, btn_German, btn_Polish,
    ];

    public override void OpenPopup()
    {
        base.OpenPopup();
        // The frame moves by changing its parent: language 2 puts it on btn_Japanese.
        go_select.SetParent(Choices[(int)GlobalOption.Instance!.selectLanguage]);
    }

    public void ChangeLanguage(SceneObject sender)
    {
        PlaySFX(SFX_NAME.Button);
        // A sender that isn't among the choices gives -1 and changes nothing, though the popup
        // still closes.
        if (Choices.FindIndex(choice => choice.Object == sender) is >= 0 and var language)
            GlobalOption.Instance?.selectLanguage = (GlobalOption.Language)language;
        ClosePopup();
    }

    public void ClickDonate() => Vantor_Common.Instance?.SendMail(
        $"[{GetLocalization(CSV.Title_GameName)}]{GetLocalization(CSV.Lobby_Translate_Donate)}",
        $"{GetLocalization(CSV.Lobby_Translate_Mail1)}\n({GetLocalization(CSV.Lobby_Translate_Mail2)} : ) \n"
        + $" ({GetLocalization(CSV.Lobby_Translate_Mail3)} : ) \n ({GetLocalization(CSV.Lobby_Translate_Mail4)})");

    protected override void OnStart()
    {
        btn_close.OnTap(Dismiss);
        btn_donate.OnTap(ClickDonate);
        // One handler serves all the choices, so it relies on the sender to tell them apart.
        Choices.ForEach(choice => choice.Clicked = ChangeLanguage);
    }
}
