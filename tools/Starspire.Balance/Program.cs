/*
 * Maps four subcommands onto the table writer, the rivals writer and the reports, and returns the
 * exit code of the one invoked. The rivals are worked out from the loaded tables, so after a
 * change to the curves tables goes before rivals.
 */
using System.CommandLine;

namespace Starspire.Balance;

static class Program
{
    static int Main(string[] args)
    {
        var tables = new Command("tables", "Writes content/CSV/Table from the curves.");
        tables.SetAction(_ => Tables.WriteAll());
        var rivals = new Command("rivals", "Writes content/Backend/rivals.json from the tables.");
        rivals.SetAction(_ => Rivals.Write());
        var seeds = new Option<int>("--seeds") { Description = "How many players to follow.", DefaultValueFactory = _ => 8 };
        var play = new Command("play", "Plays a player through the tables and prints when each milestone falls.") { seeds };
        play.SetAction(result => Report.Print(result.GetValue(seeds)));
        var checks = new Command("checks", "Prints the classes' stats, the new team's duels with the rivals and the strongest team's numbers.") { seeds };
        // A result of 0 exits with 0 and anything else with 1, so a script can stop on it.
        checks.SetAction(result => Report.Checks(result.GetValue(seeds)) == 0 ? 0 : 1);
        return new RootCommand("The game's numbers.") { tables, rivals, play, checks }.Parse(args).Invoke();
    }
}
