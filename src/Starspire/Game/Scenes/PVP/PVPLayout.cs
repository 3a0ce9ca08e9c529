/*
 * Builds the duel scene. Scene gives BattleLayout the main menu, the popups and two factories, one
 * for the PVPManager that ties menus and popups together and one for the scene object. Menu builds
 * both sides from the same helpers, mirrored for the enemy, and Wire turns each side's layout into
 * the PVPTeamUI that the menu holds.
 */
namespace Starspire;

/// <summary>The duel: two teams of four face each other in the arena, each under its player's name, each with its gear below.</summary>
public static class PVPLayout
{
    const float SideX = 330;
    const float SideY = 20;
    /// <summary>
    /// Measured from the arena's middle, not from a team's root, so SideY is subtracted before it
    /// is used inside a team.
    /// </summary>
    const float BarY = -200;
    const float FigureSize = 140;
    const float StripHeight = 86;
    const float GearSize = 56;

    public static INode Scene() =>
        BattleLayout.Scene(Menu(), Popups(),
            (menus, popups) => new PVPManager { camera_game = menus, camera_ui = popups, MENU = menus, POPUP = popups },
            root => new SceenPVP { root = root });

    static PVPMenu_Main Menu()
    {
        // Each side needs its own list, because the same components go both into a gear row and
        // into the menu's fields.
        var heroGear = Gear();
        var enemyGear = Gear();
        var heroes = Team(facesLeft: false);
        var enemies = Team(facesLeft: true);
        // The sides mirror by the sign of their offsets. Gear starts 30 + 28 = 58 in from its
        // edge, so the first item's outer rim is 30 away from it.
        return Kit.Group(
                Kit.Backdrop("Images/Dungeon/Duel"),
                heroes.Root.At(-SideX, SideY),
                enemies.Root.At(SideX, SideY),
                Name(Palette.Cyan, out var heroName).Anchored(Side.Top, -SideX + 20, -44),
                Kit.Image("Images/Common/versus", 120, 120).Anchored(Side.Top, 0, -64).Pulsing(0.05f),
                Name(Palette.Danger, out var enemyName).Anchored(Side.Top, SideX - 20, -44),
                Kit.IconButton("icon_pause", Tone.Other, 64).Anchored(Side.TopRight, -48, -42).Out(out var pause),
                Kit.BottomStrip(StripHeight),
                BattleLayout.Speed().Anchored(Side.Bottom, 0, StripHeight / 2 - 4).Out(out var speed),
                GearRow(heroGear).Anchored(Side.BottomLeft, 30 + GearSize / 2, StripHeight / 2 - 4),
                GearRow(enemyGear, Side.Right).Anchored(Side.BottomRight, -30 - GearSize / 2, StripHeight / 2 - 4))
            .Named("Menu_Main").Hidden()
            .With(new PVPMenu_Main
            {
                btn_pause = pause,
                speed_button = speed,
                hero_team = heroes.Wire<PVPTeamUI>(),
                enemy_team = enemies.Wire<PVPTeamUI>(),
                lb_hero_name = heroName,
                lb_enemy_name = enemyName,
                hero_equipments = heroGear,
                enemy_equipments = enemyGear,
            });
    }

    /// <summary>Four figures in a diamond about the side's middle, as the tower places them.</summary>
    static SideLayout Team(bool facesLeft)
    {
        // Seats count from 1 here, as Place is called with them. Place may return null, and Value
        // would then throw while the scene is built. For the enemy the X of each place is negated:
        // a figure at (50, 10) would go to (-50, 10), so the formations face each other.
        var places = Enumerable.Range(1, PlayerRecord.TowerSlots)
            .Select(seat => (SideLayout.Figure(FigureSize, facesLeft), BattleUnitUI.Place(seat, PlayerRecord.TowerSlots)!.Value * (facesLeft ? new Vector2(-1, 1) : Vector2.One)))
            .ToList();
        // The bar height becomes -200 - 20 = -220 within the team, which is -200 again once the
        // root is placed at 20.
        return SideLayout.Build(places, 430, BarY - SideY, 190);
    }

    static Sprite Name(Color trim, out Label name) =>
        Kit.Part("plate", 330, 64).Add(
            Kit.Glow(90, trim).At(-134, 0).Faded(0.7f),
            Kit.PlayerName(280, TextStyle.Large).Out(out name));

    /// <summary>
    /// One item for each value of the kind enum, so a new kind lengthens both rows by itself.
    /// </summary>
    static List<EquipUI> Gear() => Kit.Many(Enum.GetValues<EquipmentsTable.KIND>().Length, _ => Widgets.Equip(GearSize));

    /// <summary>
    /// The pivot sets the end from which the row grows. The enemy's row hangs from the right and so
    /// runs inward instead of off the screen.
    /// </summary>
    static SceneObject GearRow(List<EquipUI> gear, Side from = Side.Left) =>
        Kit.Across(GearSize + 8, gear).Set(row => row.Get<Grid>()!.Pivot = from);

    static INode[] Popups() =>
    [
        PVPResultLayout.Popup(),
        RaidPopups.ReadyGo(),
        BattlePopups.Pause("PVP_Exit"),
    ];
}
