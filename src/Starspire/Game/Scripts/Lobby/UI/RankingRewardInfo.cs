namespace Starspire;

/// <summary>One tier in the table of tiers, marked when it is the player's.</summary>
public sealed class RankingRewardInfo : Behaviour
{
    public required Sprite icon_grade;
    public required Label lb_point, lb_rank, lb_rune;
    public required SceneObject arrow;

    public void SetInfo(string picture, string point, string rank, string rune, bool is_mine)
    {
        icon_grade.Show(picture);
        (lb_point.Text, lb_rank.Text, lb_rune.Text) = (point, rank, rune);
        arrow.SetActive(is_mine);
    }
}
