/*
 * Takes the first entry of the cached around-the-player board as the player's own: Position 0
 * gives 1, shown as "1st".
 */
namespace Starspire;

public static partial class VantorDefines
{
    /// <summary>Counted from 1; -1 when no rank is cached.</summary>
    public static int GetMyRank(LEADER_BOARD board) =>
        PlayFabCenter.Find($"{board}", LeaderBoardEntryData.KIND.GLOBAL_AROUND)?.list is [var first, ..] ? first.Position + 1 : -1;

    public static string GetMyRankToString(LEADER_BOARD board) => RankToString(GetMyRank(board));
}
