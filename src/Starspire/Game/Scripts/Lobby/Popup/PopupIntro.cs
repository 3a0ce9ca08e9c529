/*
 * Makes one story page for each SenarioIndex value, giving the second, seventh and ninth to the
 * player's hero on the left and the others to the Goddess.
 */
namespace Starspire;

/// <summary>The Goddess calls the player's first hero to the spire.</summary>
public sealed class PopupIntro : StoryPopup<PopupIntro.SenarioIndex>
{
    public enum SenarioIndex { S_1_1, S_1_2, S_1_3, S_1_4, S_1_5, S_1_6, S_1_7, S_1_8, S_1_9 }

    protected override IEnumerable<Senario> Pages => Enum.GetValues<SenarioIndex>().Select(line =>
        line is SenarioIndex.S_1_2 or SenarioIndex.S_1_7 or SenarioIndex.S_1_9
            ? new Senario((int)line, is_left: true, HeroClass.ToString())
            : new Senario((int)line, is_left: false, Senario.Goddess));

    /// <summary>
    /// With slot 0 of the tower team empty, the enum's default class stands in.
    /// </summary>
    static UnitData.CLASS_KIND HeroClass =>
        UnitCenter.GetHeroSlot(UnitCenter.TEAM_KIND.TOWER, 0) is { } hero ? UnitCenter.GetUnitStats(hero).class_kind : default;
}
