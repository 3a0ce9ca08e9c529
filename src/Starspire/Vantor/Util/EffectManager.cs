/*
 * Lends out pooled effect copies and takes them back. Play gets a copy through GetEffect, which
 * reuses a hidden one or loads another, and sets Finish so that the copy comes back to
 * FinishEffect when it ends. A copy counts as free while it is inactive, so hiding it is what
 * returns it to the pool.
 */
namespace Starspire;

/// <summary>
/// The scene's pool of particle effects. They play only at high quality. Each is drawn beside what it plays on; once that
/// is gone it is drawn here, so the pool lies under the scene's popups: an effect never covers a popup opened after it.
/// </summary>
public sealed class EffectManager : Behaviour
{
    public enum NAME { Confetti3DBlast2, DoubleSlash, Scratch1, SkillAttack }

    public static EffectManager instance = null!;

    public string path = "Effect";

    readonly List<SceneObject> pool = [];

    public static EffectManager Instance => instance;

    public EffectObject? Play(NAME name, Vector3 pos, SceneObject? renderGO,
        RenderQueueModifier.renderType renderType = RenderQueueModifier.renderType.front, bool isPreload = false)
    {
        // Quality is checked first, so at low quality nothing is loaded; callers must expect null.
        if (!UserData.Instance.is_high_quaility || GetEffect(name, pos, renderGO, renderType, isPreload) is not { } copy)
            return null;
        var effect = copy.GetOrAttach<EffectObject>();
        effect.isPreload = isPreload;
        effect.Finish = FinishEffect;
        copy.SetActive(true);
        effect.Play();
        return effect;
    }

    public SceneObject? GetEffect(NAME name, Vector3 pos, SceneObject? renderGO, RenderQueueModifier.renderType renderType, bool isPreload)
    {
        var wanted = name.ToString();
        // A hidden copy will do if its name contains the wanted one, so a copy named Scratch10
        // would also serve Scratch1: new names must not contain one another. With none free the
        // pool grows by one.
        if ((pool.Find(copy => !copy.IsActiveSelf && copy.Name.Contains(wanted)) ?? Load(name)) is not { } found)
            return null;
        found.SetParent(GetParent(isPreload));
        found.WorldPosition = pos;
        SetRenderQueue(found, renderGO, renderType);
        return found;
    }

    public SceneObject? Load(NAME name)
    {
        var copy = Effects.Load($"{path}/{name}")?.Hidden();
        if (copy != null)
            pool.Add(copy);
        return copy;
    }

    public SceneObject GetParent(bool isPreload) => Object;

    public void FinishEffect(EffectObject eff)
    {
        eff.SetActive(false);
        eff.Object.SetParent(this);
        eff.Object.Position = Vector3.Zero;
    }

    public void Stop(SceneObject? go) => Stop(go?.Get<EffectObject>());

    public void Stop(EffectObject? eff)
    {
        if (eff == null)
            return;
        // Stop runs Finish if it is still set, and clears it. The call after it also takes back an
        // effect whose Finish is already used up.
        eff.Stop();
        FinishEffect(eff);
    }

    public void StopAll() => pool.ForEach(Stop);

    public void SetRenderQueue(SceneObject go, SceneObject? renderGO, RenderQueueModifier.renderType renderType) =>
        go.GetOrAttach<RenderQueueModifier>().Follow(renderGO, renderType);

    protected override void OnCreate()
    {
        instance = this;
        SoundPlay.isPlay = false;
        // Plays each effect once as a preload, so that a hidden copy with its pictures made is
        // waiting for the first real use.
        foreach (var name in Enum.GetValues<NAME>())
            Play(name, new(0, 0, 100), null, isPreload: true);
    }

    protected override void OnDestroy()
    {
        // Stopped before the pool is emptied, as StopAll finds the effects through it.
        StopAll();
        pool.Clear();
    }
}
