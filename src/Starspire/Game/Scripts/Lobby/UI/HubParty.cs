namespace Starspire;

/// <summary>Keeps the player's name and face on the hub and the tower team at the spire's gate up to date.</summary>
public sealed class HubParty : Behaviour
{
    public required Label lb_name;

    /// <summary>The profile's picture: the hero the profile shows, or a stranger's face before there is one.</summary>
    public required Sprite spr_face;

    /// <summary>One for each seat of the team, each inside the group that holds its shadow.</summary>
    public required List<Sprite> figures;

    const string Stranger = "Images/Common/hub_profile";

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
        spr_face.Show(PopupProfile.Leader() is { } leader && HeroTable.Find(leader.index) is { } face ? $"Images/Hero/{face.Image}" : Stranger);
        foreach (var (seat, figure) in figures.Index())
        {
            var row = UnitCenter.GetHeroSlot(UnitCenter.TEAM_KIND.TOWER, seat) is { } hero ? HeroTable.Find(hero.index) : null;
            figure.Object.Parent!.SetActive(row != null);
            if (row != null)
                figure.Show($"Images/Hero/{row.Image}");
        }
    }
}
