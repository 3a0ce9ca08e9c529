/*
 * Builds the node tree for a tower run, two floors and six popups beneath one root, and wires it
 * up by handing the captured nodes to the fields of the managers.
 */
namespace Starspire;

/// <summary>The tower: two floor panels that take turns, and the popups of a run.</summary>
public static class GameLayout
{
    public static INode Scene()
    {
        var content = Kit.Group(
            Kit.Group(Menu()).Out(out var menus),
            new EffectManager(),
            Kit.Group(Popups()).Out(out var popups));
        var root = Kit.Group(content).Hidden().With(new GameManager { camera_game = menus, camera_ui = popups, MENU = menus, POPUP = popups });
        // The root starts hidden, so SceneGame goes on an outer group that starts active and
        // reaches the root through its field.
        return Kit.Group(root).With(new SceneGame { root = root.Object });
    }

    static GameMenu_Main Menu() =>
        Kit.Group(FloorLayout.Floor().Out(out var first), FloorLayout.Floor().Out(out var second))
            .Named("Menu_Main").Hidden()
            .With(new GameMenu_Main { go_floor_1 = first, go_floor_2 = second });

    static INode[] Popups() =>
    [
        TowerPopups.Bless(),
        TowerPopups.Defeat(),
        TowerPopups.Result(),
        TowerPopups.Result2(),
        TowerPopups.PickSecretCard(),
        BattlePopups.Pause("Tower_Exit"),
    ];
}
