/*
 * Makes each script under tests/ a test case: the options on its first line go to Start, then its
 * whole text is played.
 */
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>Plays every .drive file under tests/.</summary>
public class ScriptedJourneys : Journey
{
    const string OptionsMark = "# options:";

    public static TheoryData<string> Scripts =>
        [.. Directory.GetFiles(Tests, "*.drive", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Tests, file)).Order()];

    static string Tests => Path.Combine(Repository, "tests");

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryLineHolds(string script)
    {
        var file = Path.Combine(Tests, script);
        // An empty script fails here, having no first line.
        var first = File.ReadLines(file).First();
        var words = first.StartsWith(OptionsMark) ? first[OptionsMark.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        Start(DriveOptions.Parse([.. words.Select(FromRepository), file])!.Value.Options);
        Play(File.ReadAllText(file));
    }

    /// <summary>
    /// Words that name a file under the repository root become full paths; others pass unchanged.
    /// </summary>
    static string FromRepository(string word) => Path.Combine(Repository, word) is var file && File.Exists(file) ? file : word;
}
