namespace Starspire;

/// <summary>The call before a fight. It can't be closed, and closes itself when its clip ends.</summary>
public sealed class PopupReadyGo : PopupBase, IClipListener
{
    public required ClipPlayer readygo_anim;

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        readygo_anim.Play();
    }

    public void FinishAnim()
    {
        isLock = false;
        ClosePopup();
    }

    public void OnClipEvent(string name, string value)
    {
        if (name == nameof(FinishAnim))
            FinishAnim();
        else if (name == nameof(VantorDefines.PlaySFX))
            VantorDefines.PlaySFX(value);
    }
}
