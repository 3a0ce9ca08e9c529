using System.Text.Json.Nodes;

namespace Starspire.Balance;

/// <summary>
/// A new player's team, as it stands once it has four heroes, against the computer rivals that the arena's search
/// would offer it: its neighbours on the team-power board, one at random for each duel.
/// </summary>
public static class RivalDuels
{
    const int Duels = 100;
    static readonly (int From, int To) Target = (40, 70);

    /// <summary>The search asks the board for this many entries around the player, the player among them.</summary>
    const int Around = 10;

    /// <summary>Prints the wins for each seed; true when their median is on target.</summary>
    public static bool Print(int seeds)
    {
        var rivals = Load();
        Console.WriteLine($"| Seed (first hero) | team power | neighbours' power | wins in {Duels} | target |");
        Console.WriteLine("|---|---|---|---|---|");
        var wins = new List<double>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            var first = Enum.GetValues<UnitData.CLASS_KIND>()[seed % 4];
            Journey.Play(first, seed, until: Milestone.TeamOfFour);
            var me = UserData.Instance;
            me.team_pvp = [.. me.team_tower];
            var power = UnitCenter.GetMyTeamPower(me.team_pvp);
            var neighbours = Neighbours(rivals, power).Where(rival => PVPSeason.CanFight(rival.Save)).ToList();
            var won = 0;
            for (var duel = 0; duel < Duels && neighbours.Count > 0; duel++)
            {
                var rival = neighbours[Dice.Range(0, neighbours.Count)].Save;
                var heroes = new FightSide(PVPConfig.GetMyTeamTotal());
                var other = new FightSide(PVPConfig.GetTeamTotal(rival, PVPMenu_Main.EnemyTeam(rival)));
                won += Fight.Play(heroes, other, Journey.Speed, out _, out _) ? 1 : 0;
            }
            wins.Add(won);
            var spread = neighbours.Count > 0 ? $"{neighbours.Min(rival => rival.Power):N0} to {neighbours.Max(rival => rival.Power):N0}" : "none";
            Console.WriteLine($"| {seed} ({first}) | {power:N0} | {spread} | {won} | {Target.From} to {Target.To} |");
        }
        var median = Report.Median(wins);
        var good = median >= Target.From && median <= Target.To;
        Console.WriteLine($"Median wins in {Duels}: {median:0.#}, target {Target.From} to {Target.To}: {(good ? "ok" : "MISSED")}");
        return good;
    }

    /// <summary>
    /// The board's answer around a player who has just arrived: a rival of the same power stands above them, half the
    /// room goes above and the rest below, and a side that runs short leaves its room to the other.
    /// </summary>
    static List<Rival> Neighbours(List<Rival> rivals, int power)
    {
        const int room = Around - 1;
        var above = rivals.Where(rival => rival.Power >= power).OrderBy(rival => rival.Power).Take(room).ToList();
        var below = rivals.Where(rival => rival.Power < power).OrderByDescending(rival => rival.Power).Take(room).ToList();
        above = [.. above.Take(Math.Max(room - room / 2, room - below.Count))];
        return [.. above, .. below.Take(room - above.Count)];
    }

    // A new player has no tier yet, so the duel board's neighbours are not asked; rivals without power are on no board.
    static List<Rival> Load()
    {
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(Content.Root, "Backend", "rivals.json")))!;
        return [.. file["rivals"]!.AsArray().Select(rival => new Rival(
            OtherPlayer.Read(rival!["save"]!.ToJsonString(), (string)rival["id"]!, (string?)rival["name"]) ?? throw new InvalidDataException($"rival {rival["id"]} has an unreadable save"),
            rival["statistics"]?[$"{VantorDefines.LEADER_BOARD.N_TopTeamPower}"]?.GetValue<int>() ?? 0)).Where(rival => rival.Power > 0)];
    }

    sealed record Rival(UserData Save, int Power);
}
