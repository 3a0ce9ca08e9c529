namespace Starspire;

/// <summary>A number that floats away from a hit. It comes from a pool and goes back when it has travelled its way.</summary>
public sealed class DamageItem : Behaviour
{
    static readonly Color criticalColor = new(1, 217 / 255f, 0);
    static readonly Color plainColor = new(1, 0, 0);

    public Action<DamageItem>? ActionFinish;
    public required Label lb_damage;
    public float speed = 100;
    public float dir = 1;
    public bool is_play;
    public float end_y = 200;

    public static string Text(int damage, bool is_critical) =>
        is_critical ? string.Format(Localization.Get("Battle_Crit"), Defines.ReplacePrice(damage)) : Defines.ReplacePrice(damage);

    public void Play(int damage, bool is_critical, bool is_up)
    {
        is_play = true;
        dir = is_up ? 1 : -1;
        lb_damage.Text = Text(damage, is_critical);
        lb_damage.Color = is_critical ? criticalColor : plainColor;
        Tween.CompleteAll(Object);
        Tween.PunchScale(Object, Vector3.One, 0.2f, 10, 1);
    }

    protected override void OnFrame()
    {
        if (!is_play)
            return;
        Object.Y += speed * dir * Defines.timeScale;
        if (dir > 0 ? Object.Y > end_y : Object.Y < -end_y)
            Finish();
    }

    /// <summary>Gone, whether it travelled its way or made room for newer ones.</summary>
    public void Finish()
    {
        is_play = false;
        ActionFinish?.Invoke(this);
    }
}
