namespace Starspire;

/// <summary>A short celebration of a new tier. It cannot be closed while it plays.</summary>
public sealed class PopupPVPGradeUp : PopupBase
{
    const float CelebrationSeconds = 4;

    /// <summary>What the celebration is drawn in front of.</summary>
    public required SceneObject go_back;

    /// <summary>One celebration for each tier level, 0 for no tier.</summary>
    public required List<Template> particles;

    public SceneObject? go;

    public override void OpenPopup()
    {
        base.OpenPopup();
        var grade = UserData.Instance.pvp_grade;
        if (grade < 0 || grade >= particles.Count)
        {
            ClosePopup();
            return;
        }
        isLock = true;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PVPGradeUp);
        go?.Destroy();
        go = particles[grade].Copy();
        go.SetParent(root ?? Object);
        go.Position = default;
        go.Attach(new RenderQueueModifier()).Follow(go_back, RenderQueueModifier.renderType.front);
        Run(IE_React());
    }

    IEnumerator IE_React()
    {
        yield return Wait.Seconds(CelebrationSeconds);
        go?.Destroy();
        go = null;
        isLock = false;
        ClosePopup();
    }
}
