/*
 * Holds the fixed list of tips that the banner and the reel each step through by index modulo its
 * count, so the list must not be empty. Picture names are paths below "Images/", which the callers
 * put in front.
 */
namespace Starspire;

/// <summary>A piece of advice, and the pictures that act it out.</summary>
public sealed record Tip(string Name, string Backdrop, string Left, string Subject, string Right)
{
    public static readonly IReadOnlyList<Tip> All =
    [
        new("Team", "Dungeon/Tower_1", "Hero/warrior_1", "Common/hub_tower", "Monster/m_008"),
        new("Raid", "Dungeon/Raid", "Hero/knight_3", "Common/chest_4", "Boss/boss_03"),
        new("Evolve", "Lobby/L_SUMMON", "Hero/wizard_1", "Common/icon_evolve", "Hero/wizard_6"),
        new("Cards", "Dungeon/Tower_4", "Hero/rogue_2", "Cards/card_back_S", "Monster/m_028"),
        new("Duel", "Dungeon/Duel", "Hero/warrior_5", "PVP/star-1", "Hero/knight_5"),
        new("Missions", "Lobby/L_HERO", "Hero/rogue_4", "Common/hub_mission", "Hero/wizard_3"),
    ];

    /// <summary>
    /// Built from Name, so renaming "Raid" would look for other texts than Services_Tip_Raid_Title.
    /// </summary>
    public string TitleKey => $"Services_Tip_{Name}_Title";

    public string TextKey => $"Services_Tip_{Name}";
}
