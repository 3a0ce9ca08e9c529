namespace Starspire;

/// <summary>Keeps the player's name on the hub and the tower team at the spire's gate up to date.</summary>
public sealed class HubParty : Behaviour
{
    public required Label lb_name;

    /// <summary>One for each seat of the team, each inside the group that holds its shadow.</summary>
    public required List<Sprite> figures;

    int? shownVersion;

    protected override void OnEnable() => Redraw();

    // Every change to the name or the team is saved at once.
    protected override void OnFrame()
    {
        if (shownVersion != UserData.Instance.save_version)
            Redraw();
    }

    void Redraw()
    {
        var player = UserData.Instance;
        shownVersion = player.save_version;
        if (player.display_name == "")
            lb_name.Key = "Lobby_Hero";
        else
            lb_name.Text = player.display_name;
        foreach (var (seat, figure) in figures.Index())
        {
            var row = UnitCenter.GetHeroSlot(UnitCenter.TEAM_KIND.TOWER, seat) is { } hero ? HeroTable.Find(hero.index) : null;
            figure.Object.Parent!.SetActive(row != null);
            if (row != null)
                figure.Show($"Images/Hero/{row.Image}");
        }
    }
}
