namespace Starspire;

/// <summary>One queued notice. Its callbacks can be set after it was opened.</summary>
public sealed class NoticeInfo
{
    public NoticePopup.TYPE type;
    public string msg = "";
    public Action<object?>? YesFunction;
    public Action<object?>? NoFunction;
    public object? yesObj;
    public object? noObj;

    /// <summary>
    /// The scene whose things a question's answers act on: the one on the stage when it was asked, unless the asker says
    /// none. Once that scene has gone, its answers are dropped; a question of the whole game, as leaving it, is always answered.
    /// </summary>
    public SceneObject? scene;
}

/// <summary>The game's one message box. It shows its notices one at a time, across scene changes.</summary>
public sealed class NoticePopup : Behaviour
{
    public enum TYPE { YesOrNo, Confirm }

    public static NoticePopup? instance;

    public required SceneObject panel;
    public required Button buttonYes;
    public required Button buttonNo;
    public required Button buttonOk;
    public required Label lb_text;
    public required Wall wall;

    /// <summary>Holds every touch from a notice's queueing until its box is up, so none lands on what is behind.</summary>
    public required Wall guard;
    public bool is_blur;

    readonly Queue<NoticeInfo> queueList = [];
    NoticeInfo noticeInfo = new();
    Sprite? ui_tex;
    bool is_active;
    bool awaitsAnswer;

    public static NoticePopup? Instance => instance;

    public static bool IsActive => instance?.is_active == true;

    public TYPE type => noticeInfo.type;

    public string msg => noticeInfo.msg;

    public NoticeInfo Open(NoticeInfo info) => Open(info.type, info.msg);

    public NoticeInfo Open(TYPE type, string msg)
    {
        var info = new NoticeInfo { type = type, msg = msg, scene = Scenes.Current };
        queueList.Enqueue(info);
        if (!is_active)
            Show();
        return info;
    }

    public void ClickButton(SceneObject go)
    {
        if (!awaitsAnswer)
            return;
        awaitsAnswer = false;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        NextFrame(Close);
        if (type == TYPE.YesOrNo && noticeInfo.scene is { } asked && asked != Scenes.Current)
            return;
        if (go == buttonYes.Object || go == buttonOk.Object)
            noticeInfo.YesFunction?.Invoke(noticeInfo.yesObj);
        else if (go == buttonNo.Object)
            noticeInfo.NoFunction?.Invoke(noticeInfo.noObj);
    }

    protected override void OnCreate()
    {
        if (instance != null)
            return;
        instance = this;
        buttonYes.Clicked = buttonNo.Clicked = buttonOk.Clicked = ClickButton;
    }

    protected override void OnFrame()
    {
        if (is_active && Outside.Device.Platform != DevicePlatform.IPhonePlayer && !LoadingUI.isActive && !ServiceScreens.IsCovering && Input.TakeBack())
            ClickButton((type == TYPE.YesOrNo ? buttonNo : buttonYes).Object);
    }

    void Show()
    {
        is_active = true;
        noticeInfo = queueList.Dequeue();
        lb_text.Color = Color.White;
        lb_text.Text = msg;
        buttonYes.SetActive(type == TYPE.YesOrNo);
        buttonNo.SetActive(type == TYPE.YesOrNo);
        buttonOk.SetActive(type == TYPE.Confirm);
        guard.SetActive(true);
        Run(Appear());
    }

    IEnumerator Appear()
    {
        yield return null;
        if (is_blur)
        {
            VantorDefines.SetTouch(false);
            ui_tex = BlurredBackdrop.Renew(ui_tex, panel, wall);
            panel.SetActive(false);
            yield return null;
            NextFrame(() => VantorDefines.SetTouch(true));
        }
        panel.SetActive(true);
        guard.SetActive(false);
        awaitsAnswer = true;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupOpen);
    }

    void Close()
    {
        is_active = false;
        if (queueList.Count > 0)
            Show();
        else
            panel.SetActive(false);
    }
}
