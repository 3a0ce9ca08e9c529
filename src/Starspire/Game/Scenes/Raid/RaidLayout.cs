/*
 * Builds the raid scene from a hero side, a boss side, a level banner, controls and a gear row.
 * Scene passes the menu and popups to BattleLayout with factories for RaidManager and SceneRaid.
 * Both sides go through SideLayout, although one has a rank formation and the other a single
 * figure, so both can be wired as RaidTeamUI.
 */
namespace Starspire;

/// <summary>The raid: ten heroes in two ranks against one large boss, in its lair.</summary>
public static class RaidLayout
{
    const float HeroesX = -330;
    const float BossX = 330;
    const float SideY = 10;
    /// <summary>
    /// Given in the scene's space; taking SideY off it gives -225 within a side, so the bars land
    /// at -215 after the side is placed.
    /// </summary>
    const float BarY = -215;
    const float HeroSize = 112;
    const float BossSize = 380;
    const float StripHeight = 86;
    const float GearSize = 62;

    public static INode Scene() =>
        BattleLayout.Scene(Menu(), Popups(),
            (menus, popups) => new RaidManager { camera_game = menus, camera_ui = popups, MENU = menus, POPUP = popups },
            root => new SceneRaid { root = root });

    static RaidMenu_Main Menu()
    {
        // Sized by the kind enum, and kept as a list because the row shows it and RaidMenu_Main
        // holds it.
        var gear = Kit.Many(Enum.GetValues<EquipmentsTable.KIND>().Length, _ => Widgets.Equip(GearSize));
        var heroes = Heroes();
        // The boss is a team of one, raised by 40 within its side. It shares the heroes' bar
        // height but has a wider bar argument, 480 against 440.
        var boss = SideLayout.Build([(SideLayout.Figure(BossSize, heaves: true), new(0, 40))], 480, BarY - SideY, 150);
        // Left as the pivot makes the gear row grow rightwards from its corner. Its first item is
        // centred at 30 + 31 = 61, which keeps its rim 30 from the edge.
        return Kit.Group(
                Kit.Backdrop("Images/Dungeon/Raid"),
                heroes.Root.At(HeroesX, SideY),
                boss.Root.At(BossX, SideY),
                Kit.Part("banner", 290, 110).Anchored(Side.Top, 0, -52).Add(
                    Kit.Text("Raid_Boss", 240, TextStyle.Quiet).At(0, 28),
                    Kit.Value(240, TextStyle.Huge with { Size = 46 }).At(0, -8).Out(out var level)),
                BattleLayout.Speed().Anchored(Side.TopRight, -160, -42).Out(out var speed),
                Kit.IconButton("icon_pause", Tone.Other, 64).Anchored(Side.TopRight, -48, -42).Out(out var pause),
                Kit.BottomStrip(StripHeight),
                Kit.Across(GearSize + 10, gear).Set(row => row.Get<Grid>()!.Pivot = Side.Left).Anchored(Side.BottomLeft, 30 + GearSize / 2, StripHeight / 2 - 4))
            .Named("Menu_Main").Hidden()
            .With(new RaidMenu_Main
            {
                btn_pause = pause,
                speed_button = speed,
                lb_boss_level = level,
                hero_team = heroes.Wire<RaidTeamUI>(),
                monster_team = boss.Wire<RaidTeamUI>(damageRises: false),
                equipment_list = gear,
            });
    }

    /// <summary>Two ranks of five, the back rank a little higher and offset, so that every figure shows.</summary>
    static SideLayout Heroes()
    {
        // Seats count from 0, and seats 0 to 4 form the upper rank. Seat 0 lands at -208 + 26 =
        // -182 and seat 4 at 234, both at height 92; seat 5 lands at -234 and seat 9 at 182, both
        // at -52. The shifts of 26 either way put the ranks half a step of 104 apart. The sums
        // assume ranks of five, so more than ten seats would overlap the lower rank.
        var places = Enumerable.Range(0, PlayerRecord.RaidSlots)
            .Select(seat => (SideLayout.Figure(HeroSize), new Vector2((seat % 5 - 2) * 104 + (seat < 5 ? 26 : -26), seat < 5 ? 92 : -52)))
            .ToList();
        return SideLayout.Build(places, 440, BarY - SideY, 30);
    }

    static INode[] Popups() =>
    [
        RaidResultLayout.Popup(),
        RaidPopups.ReadyGo(),
        RaidPopups.PickEquipments(),
        BattlePopups.Pause("Raid_Exit"),
    ];
}
