using System.Diagnostics;

namespace Starspire.Bench;

static class Program
{
    static int Main(string[] wanted) => StartException.Guard(() =>
    {
        var groups = typeof(Program).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Benchmark)))
            .ToDictionary(type => type.Name.Replace(nameof(Benchmark), "").ToLowerInvariant());
        if (wanted.FirstOrDefault(name => !groups.ContainsKey(name)) is { } unknown)
            throw new StartException($"There is no group '{unknown}'. There are: {string.Join(", ", groups.Keys.Order())}.");

        // Each group of several runs in a process of its own, so that what one leaves in memory is not counted in the next.
        if (wanted.Length != 1)
            return (wanted.Length > 0 ? wanted : [.. groups.Keys.Order()]).Max(RunAlone);

        ColdStart.Run(TimeProvider.System, seed: 1, WindowSize.Default);
        Outside.Settings = Settings.Load();
        Outside.Device = new SimulatedDevice();
        ((Benchmark)Activator.CreateInstance(groups[wanted[0]])!).Run();
        return 0;
    });

    static int RunAlone(string group)
    {
        using var run = Process.Start(Environment.ProcessPath!, [Environment.GetCommandLineArgs()[0], group]);
        run.WaitForExit();
        return run.ExitCode;
    }
}
