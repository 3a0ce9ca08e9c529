namespace Starspire;

/// <summary>One figure of a side. The side fights as one; its figures only show who is in it.</summary>
public class BattleUnitUI : Behaviour
{
    const float LungeDistance = 46;
    const float LungeSeconds = 0.22f;

    static readonly Color hurt = new(1, 0, 0);

    public required Label lb_level;
    public required List<SceneObject> star_list;
    public required Sprite spr_unit;

    /// <summary>What moves when the figure strikes; the figure's own object when not set.</summary>
    public SceneObject? go_lunge;

    public float damage_effect_time = 0.2f;
    public float damage_effect_timer;

    /// <summary>The table of places for one to four figures, around the side's middle.</summary>
    public static Vector2? Place(int index, int max) => (max, index) switch
    {
        (1, 1) => new(0, 0),
        (2, 1) or (3, 1) => new(-105, 0),
        (2, 2) => new(105, 0),
        (3, 2) or (4, 2) => new(105, 105),
        (3, 3) or (4, 4) => new(105, -105),
        (4, 1) => new(-105, 105),
        (4, 3) => new(-105, -105),
        _ => null,
    };

    public void SetUnit(UnitData data) => SetUnit(data.kind, data.level, data.star, data.index);

    public void SetUnit(UnitData.KIND kind, int level, int star, int index)
    {
        lb_level.Text = $"lv.{level}";
        for (var i = 0; i < star_list.Count; i++)
            star_list[i].SetActive(i < star);
        SetImage(kind, index);
        damage_effect_timer = 0;
    }

    public void SetImage(UnitData.KIND kind, int index)
    {
        (spr_unit.Picture, spr_unit.Color) = (UnitUI.PictureOf(kind, index), Color.White);
        SetFallen(false);
    }

    /// <summary>A fallen figure loses its colours until it stands up again.</summary>
    public void SetFallen(bool is_fallen) => spr_unit.Grey = is_fallen;

    /// <summary>Index counts from 1.</summary>
    public void SetPos(int index, int max)
    {
        Object.SetActive(index <= max);
        if (Place(index, max) is { } place)
            Object.Position = new(place.X, place.Y, Object.Position.Z);
    }

    public void OnDamageEffect()
    {
        spr_unit.Color = hurt;
        damage_effect_timer = damage_effect_time;
    }

    /// <summary>A step towards the other side and back, in battle time.</summary>
    public void Lunge(float towards)
    {
        var mover = go_lunge ?? Object;
        Tween.CompleteAll(mover);
        Tween.PunchPosition(mover, new Vector3(LungeDistance * towards, 6, 0), LungeSeconds, vibrations: 1, elasticity: 0.5f);
    }

    protected override void OnFrame()
    {
        if (damage_effect_timer <= 0)
            return;
        damage_effect_timer -= Defines.timeScale;
        if (damage_effect_timer <= 0)
            spr_unit.Color = Color.White;
    }
}
