/*
 * Offers one sample hero of each of four classes and creates the chosen one as the player's first.
 * ClickClass records the class from the toggles, and ClickSelect passes on to MakeHero once a
 * toggle is on. The portraits, the toggles and CLASS_KIND must keep the same order, since
 * positions are cast to classes.
 */
namespace Starspire;

/// <summary>The first step of the first run: the class of the player's first hero.</summary>
public sealed class PopupSelectHero : PopupBase
{
    public required Toggle tg_warrior, tg_wizard, tg_rogue, tg_knight;
    public required UnitUI unit_warrior, unit_wizard, unit_rogue, unit_knight;
    public required Button go_select;
    public UnitData.CLASS_KIND select_class;

    /// <summary>In the order of the classes.</summary>
    Toggle[] Toggles => [tg_warrior, tg_wizard, tg_rogue, tg_knight];

    public override void OpenPopup()
    {
        base.OpenPopup();
        SetUnit();
        // Holds the popup open until MakeHero lifts the lock.
        isLock = true;
    }

    public void SetUnit()
    {
        foreach (var (position, portrait) in new[] { unit_warrior, unit_wizard, unit_rogue, unit_knight }.Index())
        {
            portrait.SetSelectUI(true);
            portrait.SetUnit(new(level: 1, star: 1, IndexOf((UnitData.CLASS_KIND)position)), true, true, true, true);
        }
    }

    public void ClickClass()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.RateStar);
        // FindIndex gives -1 when no toggle is on, and the earlier choice is then kept.
        if (Array.FindIndex(Toggles, toggle => toggle.IsOn) is >= 0 and var chosen)
            select_class = (UnitData.CLASS_KIND)chosen;
    }

    public void ClickSelect()
    {
        // The toggles are asked, not select_class, whose default value would look like a real
        // choice.
        if (Toggles.Any(toggle => toggle.IsOn))
            MakeHero();
        else
            VantorDefines.Tell(VantorDefines.CSV.Lobby_SelectHero_Help);
    }

    public void MakeHero()
    {
        var hero = UnitCenter.MakeUnit(star: 1, IndexOf(select_class));
        UnitCenter.AddInventory(hero);
        UnitCenter.SetHeroSlot(UnitCenter.TEAM_KIND.TOWER, 0, hero.unique_no);
        // The lock has to go before the close.
        isLock = false;
        ClosePopup();
    }

    protected override void OnStart()
    {
        foreach (var toggle in Toggles)
            toggle.OnTap(ClickClass);
        go_select.OnTap(ClickSelect);
    }

    /// <summary>
    /// Classes count from 0 and hero indexes from 1, so the class at position 2 is hero 3.
    /// </summary>
    static int IndexOf(UnitData.CLASS_KIND kind) => (int)kind + 1;
}
