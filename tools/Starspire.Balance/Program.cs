using System.CommandLine;

namespace Starspire.Balance;

static class Program
{
    static int Main(string[] args)
    {
        var tables = new Command("tables", "Writes content/CSV/Table from the curves.");
        tables.SetAction(_ => Tables.WriteAll());
        return new RootCommand("The game's numbers.") { tables }.Parse(args).Invoke();
    }
}
