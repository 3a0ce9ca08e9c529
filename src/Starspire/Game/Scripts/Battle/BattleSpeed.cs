namespace Starspire;

/// <summary>The speeds that a battle can be watched at, and the button that steps through them.</summary>
public static class BattleSpeed
{
    static readonly float[] speeds = [1, 2, 3, 4, 5, 6, 7, 10];

    /// <summary>The speed after this one, back to 1 from the highest allowed. A speed not in the list stays.</summary>
    public static float Next(float speed, float highest)
    {
        var step = Array.IndexOf(speeds, speed);
        if (speed == highest)
            return 1;
        return step < 0 ? speed : speeds[(step + 1) % speeds.Length];
    }

    /// <summary>Null for a speed not in the list.</summary>
    public static string? Icon(float speed) => Array.IndexOf(speeds, speed) is >= 0 and var step ? $"loading_rotate_{step + 1:D2}" : null;

    public static string Caption(float speed) => $"X{speed}";
}

/// <summary>The speed button of a battle: its icon and its caption follow the speed.</summary>
public sealed class SpeedButton : Behaviour
{
    public required Button btn_game_speed;
    public required Sprite spr_game_speed;
    public required Label lb_game_speed;

    public void Show(float speed)
    {
        if (BattleSpeed.Icon(speed) is { } icon)
            spr_game_speed.Picture = VantorDefines.GetResourceSprite(icon);
        lb_game_speed.Text = BattleSpeed.Caption(speed);
    }

    /// <summary>A tap: the button's sound, then the next speed the player may watch at, if it differs.</summary>
    public void Step(float speed, Action<float> change)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        var next = BattleSpeed.Next(speed, UserData.Instance.game_speed);
        if (next != speed)
            change(next);
    }
}
