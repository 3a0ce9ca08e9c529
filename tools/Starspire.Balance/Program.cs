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
        return new RootCommand("The game's numbers.") { tables, rivals }.Parse(args).Invoke();
    }
}
