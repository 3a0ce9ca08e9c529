/*
 * Loads the roster of computer rivals from the content folder and holds each rival's save against
 * the statistics listed beside it. The save is parsed and copied into a fresh UserData, then its
 * numbers are compared board by board, with team power computed anew from the units.
 */
using Starspire.Backend;
using static Starspire.VantorDefines;

namespace Starspire.Tests;

/// <summary>The shipped computer rivals are players that the game could have made, from the first floors to the top.</summary>
public sealed class RivalTests : GameTest
{
    [Fact]
    public void Every_rival_has_a_readable_save_whose_numbers_are_those_on_the_boards()
    {
        CSVData.LoadDataAll();
        var roster = RivalRoster.Load(Path.Combine(Content.Root, "Backend", "rivals.json"));
        Assert.InRange(roster.Rivals.Count, 150, 250);
        Assert.Equal(roster.Rivals.Count, roster.Rivals.Select(rival => rival.Id).Distinct().Count());
        Assert.All(roster.Rivals, rival =>
        {
            var save = SaveData.TryParse(rival.Save.GetRawText());
            Assert.NotNull(save);
            // As a duel or a ranking fills a player from it.
            save.CopyTo(new UserData());
            // A board without an entry gives null, so a missing statistic fails the comparison
            // instead of throwing.
            int? Board(LEADER_BOARD board) => rival.Statistics.TryGetValue($"{board}", out var value) ? value : null;
            Assert.Equal((rival.Name, save.best_floor, save.pvp_point, save.gem), (save.display_name, Board(LEADER_BOARD.N_TopFloor), Board(LEADER_BOARD.N_PVP), Board(LEADER_BOARD.N_TopGem)));
            Assert.Equal(UnitCenter.GetTeamPower(save.unit_inventory, save.team_pvp), Board(LEADER_BOARD.N_TopTeamPower));
            // A rival with best_boss 0 must be absent from the boss board; an entry of 0 would
            // fail.
            Assert.Equal(save.best_boss > 0 ? save.best_boss : null, Board(LEADER_BOARD.N_TopBoss));
        });
        var floors = roster.Rivals.Select(rival => rival.Statistics[$"{LEADER_BOARD.N_TopFloor}"]).ToList();
        Assert.True(floors.Min() < 50 && floors.Max() > 1000, $"the floors run from {floors.Min()} to {floors.Max()}");
    }
}
