namespace Starspire;

/// <summary>A figure in the slot row of the raid or the duel, which flashes red when its side is struck, as the tower's do.</summary>
public sealed class RaidUnitUI : BattleUnitUI;
