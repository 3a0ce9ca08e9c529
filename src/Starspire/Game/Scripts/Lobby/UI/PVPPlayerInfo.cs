namespace Starspire;

/// <summary>One side of the versus: a player's name, points and tier.</summary>
public sealed class PVPPlayerInfo : Behaviour
{
    public required Sprite icon_grade;
    public required Label lb_name, lb_point;

    public void SetUI(string name, int point, int grade)
    {
        lb_name.Text = name;
        lb_point.Text = $"{Defines.ReplacePrice(point)} P";
        icon_grade.Show(PVPSeason.GradePicture(grade));
    }
}
