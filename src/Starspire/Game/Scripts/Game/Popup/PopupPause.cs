/*
 * Pauses whatever battle is wired to it and offers the music and sound switches. Becoming enabled
 * raises ActionPause with true; btn_resume just closes the popup, while btn_exit closes it and
 * then raises ActionExit. The switches are the shared numbers VantorDefines.isBGM and isSFX, 1 for
 * on, and UpdateUI redraws both icons from them after a click.
 */
namespace Starspire;

/// <summary>Holds the battle still, switches music and sound, and leads out. The raid and the duel wire it to their own managers.</summary>
public sealed class PopupPause : PopupBase
{
    public Action<bool>? ActionPause;
    public Action? ActionExit;
    public required Button btn_exit, btn_resume;
    public required Button btn_music, btn_sound;
    public required Sprite spr_music, spr_sound;

    public void UpdateUI()
    {
        ShowSwitch(spr_music, VantorDefines.isBGM == 1 ? "btn_music_n" : "btn_music off_n");
        ShowSwitch(spr_sound, VantorDefines.isSFX == 1 ? "btn_sound_n" : "btn_sound off_n");
    }

    public void ClickButton(SceneObject go)
    {
        if (go == btn_music.Object)
        {
            VantorDefines.isBGM = VantorDefines.isBGM == 1 ? 0 : 1;
            VantorDefines.SetVolumeMusic(1);
            // Turning music on may have to start a track, since none is playing if, say, the tower
            // scene began with music off.
            if (VantorDefines.isBGM == 1)
                ResumeMusic();
        }
        else if (go == btn_sound.Object)
            VantorDefines.isSFX = VantorDefines.isSFX == 1 ? 0 : 1;
        UpdateUI();
    }

    public void ClickExit()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupClose);
        ClosePopup();
        ActionExit?.Invoke();
    }

    public void ClickContinue()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_exit.OnTap(ClickExit);
        btn_resume.OnTap(ClickContinue);
        btn_music.Clicked = btn_sound.Clicked = ClickButton;
        UpdateUI();
    }

    protected override void OnEnable()
    {
        // Set before the base call, so that the base already finds it set.
        isOverlap = true;
        base.OnEnable();
        ActionPause?.Invoke(true);
    }

    static void ShowSwitch(Sprite toggle, string picture) => toggle.Picture = VantorDefines.GetResourceSprite(picture);

    // The raid and the duel have tracks of their own; the tower has its playlist.
    static void ResumeMusic()
    {
        // prev_menu tells the raid and the duel from the tower. Music that is already playing is
        // left alone, so it does not start over.
        if (LobbyConfig.prev_menu is LobbyManager.MENU_LIST.Menu_Raid or LobbyManager.MENU_LIST.Menu_PVP)
        {
            var track = LobbyConfig.prev_menu == LobbyManager.MENU_LIST.Menu_Raid ? RaidConfig.music_name : PVPConfig.music_name;
            if (!VantorDefines.IsPlayMusic(track))
                VantorDefines.PlayMusic(track);
        }
        else if (!VantorDefines.IsPlaylistPlaying())
            VantorDefines.PlayMusicPlaylist(GameConfig.music_name);
    }
}
