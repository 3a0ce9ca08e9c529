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
        return new RootCommand("The game's numbers.") { tables, rivals, play }.Parse(args).Invoke();
    }
}
