/*
 * Puts the whole lobby scene together from the layouts of its tabs and popups. Scene builds the
 * menus at once and nests them with the backdrop, currency bar and effects, then gives
 * LobbyManager the containers along with a list of popup builders still to be run. SceneLobby sits
 * on the outermost node and holds the root, which starts hidden.
 */
namespace Starspire;

public static class LobbyLayout
{
    public static INode Scene()
    {
        // The order is the stacking order: backdrop first, menus above it, and the popup container
        // last, so that popups cover the menus and the currency bar.
        var content = Kit.Group(
            Kit.Group(Kit.Backdrop("Images/Lobby/L_MAIN").Out(out var backdrop)).With(new Background { sprite = backdrop }),
            Kit.HeaderShade(),
            Kit.Group(Menus()).Out(out var menus),
            Widgets.CurrencyBar(),
            new EffectManager(),
            Kit.Group().Out(out var popups));
        // The popup container is still empty here. Popups() only supplies the methods, and
        // LobbyManager receives them with the group meant to hold the results.
        var root = Kit.Group(content).Hidden().With(new LobbyManager { camera_ui = content, MENU = menus, POPUP = popups, popupsToCome = Popups() });
        return Kit.Group(root).With(new SceneLobby { root = root.Object });
    }

    /// <summary>
    /// These calls run immediately, so each menu added here lengthens the building of the scene.
    /// </summary>
    static INode[] Menus() =>
    [
        RankingLayout.Menu(),
        HubLayout.Menu(),
        TowerTabLayout.Menu(),
        RaidTabLayout.Menu(),
        PVPTabLayout.Menu(),
        PVPTabLayout.Select(),
        HeroLayout.Menu(),
        SummonLayout.Menu(),
        EquipmentsLayout.Menu(),
        CardLayout.Menu(),
    ];

    // Built after the scene has started, a few a frame.
    static Func<INode>[] Popups() =>
    [
        RankingLayout.UserInfo,
        RankingLayout.RaidTeamInfo,
        ProfileLayout.Profile,
        ProfileLayout.ChangeName,
        OptionLayout.Options,
        OptionLayout.Languages,
        OptionLayout.Privacy,
        OptionLayout.RateUs,
        FirstRunLayout.HeroChoice,
        FirstRunLayout.NameEntry,
        StoryLayout.Intro,
        FreeGemsLayout.Video,
        FreeGemsLayout.Apps,
        RewardLayout.Popup,
        TeamFormationLayout.Popup,
        RaidTabLayout.Reset,
        RaidPopups.PickEquipments,
        PVPTabLayout.RankingReward,
        PVPTabLayout.GradeUp,
        ShopLayout.GemShop,
        ShopLayout.GoldShop,
        ShopLayout.StoneShop,
        ShopLayout.Coupon,
        PackageLayout.Vip,
        PackageLayout.Vvip,
        DailyLayout.Bonus,
        DailyLayout.Missions,
        HeroLayout.LevelUp,
        HeroLayout.Evolution,
        HeroLayout.EvolutionShow,
        HeroLayout.Return,
        HeroLayout.Sell,
        SummonLayout.Reveal,
        EquipmentsLayout.Info,
        EquipmentsLayout.Upgrade,
        EquipmentsLayout.UpgradeReact,
        EquipmentsLayout.SellAll,
        EquipmentsLayout.UpgradeBag,
        CardLayout.NewWorld,
        CollectionLayout.Book,
    ];
}
