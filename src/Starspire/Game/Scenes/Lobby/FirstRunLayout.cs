/*
 * Builds two popups, one for picking a hero class and one for entering a name, over a shared night
 * scenery. Each method assembles a tree of Kit nodes, catches the interactive ones through out
 * variables and hands them to the popup component attached at the end. Portraits pass through
 * Unframe, since the card or frame around them already draws a border. No input is handled here;
 * the popup classes work on the fields they are given.
 */
namespace Starspire;

public static class FirstRunLayout
{
    /// <summary>
    /// Each Candidate call returns a toggle and, through its out parameter, the portrait inside it.
    /// Both must go to the fields of the same class, as a warrior toggle beside a wizard portrait
    /// would still compile. Cards are 284 wide and set 304 apart, leaving 20 between neighbours.
    /// </summary>
    public static PopupSelectHero HeroChoice()
    {
        // Shared by the four toggles, which makes them one choice instead of four independent
        // switches.
        var group = new ToggleGroup();
        return Kit.Popup("Popup_SelectHero",
                Scenery(),
                Kit.Ribbon("FirstRun_Choose", 620, out _).At(0, 308).SlidesIn(0, 80),
                Kit.Across(304,
                    Candidate(group, UnitData.CLASS_KIND.Warrior, out var warrior).Out(out var warriorChoice),
                    Candidate(group, UnitData.CLASS_KIND.Wizard, out var wizard).Out(out var wizardChoice),
                    Candidate(group, UnitData.CLASS_KIND.Rogue, out var rogue).Out(out var rogueChoice),
                    Candidate(group, UnitData.CLASS_KIND.Knight, out var knight).Out(out var knightChoice)).At(0, 8).PopsIn(),
                Kit.Button("FirstRun_Confirm", Tone.Main, 360, 80).At(0, -300).Out(out var confirm))
            .With(new PopupSelectHero
            {
                tg_warrior = warriorChoice,
                tg_wizard = wizardChoice,
                tg_rogue = rogueChoice,
                tg_knight = knightChoice,
                unit_warrior = warrior,
                unit_wizard = wizard,
                unit_rogue = rogue,
                unit_knight = knight,
                go_select = confirm,
            });
    }

    /// <summary>
    /// The stats are placed relative to the portrait: -198 from its y of 30 puts them at -168,
    /// inside the well that spans -213 to 177. Moving the portrait moves the stats, but not the
    /// well, the rays or the name label.
    /// </summary>
    public static PopupSelectHeroName NameEntry() =>
        Kit.Popup("Popup_SelectHeroName",
                Scenery(),
                Kit.Frame("FirstRun_NameTitle", 940, 480, out _,
                    Kit.Well(350, 390).At(-265, -18),
                    Kit.Rays(330).At(-265, 30).Faded(0.6f),
                    Widgets.Unit(210, Widgets.Stats(330, columns: 2).At(0, -198)).Set(Unframe).At(-265, 30).Out(out var hero),
                    Kit.PlayerName(330, TextStyle.Heading).At(-265, 152).Out(out var name),
                    Kit.Paragraph("FirstRun_NameAsk", 480, 84, TextStyle.Large).At(180, 122),
                    Kit.Field("FirstRun_NameHint", 470, maxLength: 28).At(180, 32).Out(out var input),
                    Kit.Paragraph("Lobby_ChangeName_Detail", 470, 60, TextStyle.Quiet).At(180, -42),
                    Kit.Button("FirstRun_Begin", Tone.Main, 300, 80).At(180, -150).Out(out var begin)))
            .With(new PopupSelectHeroName { unit = hero, btn_change = begin, input_name = input, lb_display_name = name });

    /// <summary>The spire by night, with the hub's buttons out of sight.</summary>
    public static SceneObject Scenery() =>
        Kit.Group(
            Kit.Backdrop(Background.PathOf(Background.KIND.L_MAIN)),
            Kit.Veil(Palette.Shade with { A = 0.3f }),
            Kit.Glow(300, Palette.Cyan with { A = 0.6f }).At(0, 292).Pulsing(0.2f));

    static Toggle Candidate(ToggleGroup group, UnitData.CLASS_KIND kind, out UnitUI hero)
    {
        const float width = 284;
        const float height = 490;
        // The picked face has the same width and height as the plain panel it alternates with, so
        // the content added on top fits both.
        var chosen = Kit.Group(Kit.Row(width, height, marked: true), Kit.Rays(280).At(0, 122).PopsIn(0.2f), Kit.Selection(width, height));
        // The stats hang 284 below a portrait at 128, which is -156, the centre of the well behind
        // them, so these three numbers change together. The icon key is lowered without regard to
        // culture, so Warrior gives class_warrior, while the text key keeps the enum's casing,
        // FirstRun_Warrior.
        return Kit.Switchable(group, width, height, chosen, Kit.Panel(width, height)).Add(
            Kit.Icon($"class_{kind}".ToLowerInvariant(), 48).At(-106, 208),
            Kit.Well(width - 32, 146).At(0, -156),
            Widgets.Unit(210, Widgets.Stats(width - 64).At(0, -284)).Set(Unframe).At(0, 128).Out(out hero),
            Kit.Paragraph($"FirstRun_{kind}", width - 36, 50, TextStyle.Quiet).At(0, -54));
    }

    // The card around the hero does the framing.
    static void Unframe(UnitUI hero) => hero.go_select.Alpha = 0;
}
