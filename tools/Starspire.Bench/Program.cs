namespace Starspire.Bench;

static class Program
{
    static int Main(string[] wanted) => StartException.Guard(() =>
    {
        var groups = typeof(Program).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Benchmark)))
            .ToDictionary(type => type.Name.Replace(nameof(Benchmark), "").ToLowerInvariant());
        if (wanted.FirstOrDefault(name => !groups.ContainsKey(name)) is { } unknown)
            throw new StartException($"There is no group '{unknown}'. There are: {string.Join(", ", groups.Keys.Order())}.");

        foreach (var name in wanted.Length > 0 ? wanted : [.. groups.Keys.Order()])
        {
            ColdStart.Run(TimeProvider.System, seed: 1, WindowSize.Default);
            Outside.Settings = Settings.Load();
            Outside.Device = new SimulatedDevice();
            ((Benchmark)Activator.CreateInstance(groups[name])!).Run();
        }
        return 0;
    });
}
