/*
 * Checks the script driver against a small bench: the constructor starts a saved game, loads an
 * empty scene and shows a panel holding a scrolled list of buttons, a label and a hidden object.
 * The tests play script lines against that panel, and those that must go wrong pass through
 * Failure, which demands a DriveException and hands back its reason. The label is the state they
 * share: a tapped button writes its row into it, so its text tells which one was hit.
 */
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>The driver is what other tests trust, so above all it must fail when it should.</summary>
public class DriverTests : Journey
{
    readonly Label tapped = new() { Size = new(200, 40), Text = "none" };
    readonly SceneObject panel;

    public DriverTests()
    {
        Start(save: """{"gold":5,"heroes":[{"level":2}]}""");
        Scenes.Register("Bench", () => new SceneObject());
        Scenes.Load("Bench");
        Step();
        // The rows share one name, so a script picks one by index. Row 15 lies at 110 - 15 * 80 =
        // -1090, far below the 300 high list, and can be tapped only once scrolled to.
        var rows = Enumerable.Range(0, 20).Select(row => new Button { Size = new(200, 80), Clicked = _ => tapped.Text = $"[ff0000]Row[-] #{row}" }.At(0, 110 - row * 80).Named("rows"));
        panel = Show(new SceneObject("Panel").AtDepth(int.MaxValue)
            .Add(new ScrollView { Size = new(200, 300) }.Named("list").Add(rows), tapped.At(300, 0).Named("lb_tapped"), new SceneObject("secret").Hidden()));
    }

    [Fact]
    public void ItTapsScrollsReadsAndPrints() => Assert.Equal(["Row #15", """[{"level":2}]"""], Play("""
        tap Panel/rows[1]   # a comment
        see lb_tapped Row #1  # another
        tap list/rows[15]
        print Panel/lb_tapped
        absent secret
        expect heroes.0.level 2
        state heroes
        """));

    [Theory]
    [InlineData("until secret 1", "not visible")]
    [InlineData("gone Panel 1", "it is visible")]
    [InlineData("absent list", "it is visible")]
    [InlineData("see lb_tapped no", "it reads \"none\"")]
    [InlineData("expect gold 6", "it is 5")]
    [InlineData("state gems", "has no gems")]
    [InlineData("opened example.com", "none")]
    [InlineData("type Aster", "no field")]
    [InlineData("wait long", "not a number")]
    [InlineData("leap", "no such command")]
    public void ALineThatDoesNotHoldFails(string line, string reason) => Assert.Contains(reason, Failure(line));

    [Fact]
    public void ACoveredButtonCannotBeTapped()
    {
        panel.Add(new HitArea { Size = Stage.Size }.Named("shade"));
        Assert.Contains("behind Panel/shade", Failure("tap rows"));
    }

    [Fact]
    public void AnExceptionInTheGameFailsTheRun()
    {
        // Thrown from a timer while the driver waits, not by the command itself.
        tapped.After(1, () => throw new InvalidOperationException("Oops"));
        Assert.Contains("Oops", Failure("wait 2"));
    }

    [Fact]
    public void TheAuditFindsEachKindOfBlemish()
    {
        // The bench must pass before the blemishes go in, so that the report below can come from
        // them alone.
        Play("audit");
        panel.Add(
            new Label { Size = new(30, 30), Text = "Much too long" },
            new Label { Size = new(300, 30), Text = "\U0010FFFD" },
            new Label { Size = new(300, 30), Text = Localization.Get("No_Such_Key") },
            new Sprite { Picture = Picture.Load("Images/Nowhere") },
            new Button { Size = new(100) }.At(600, 0));

        var report = Failure("audit");
        Assert.All(["leaves its box", "lacks a glyph", "bare key", "Images/Nowhere", "off the stage"], blemish => Assert.Contains(blemish, report));
    }

    /// <summary>
    /// Cut at "Visible:" so that a reason is not matched by what the message lists after it.
    /// </summary>
    string Failure(string script) => Assert.Throws<DriveException>(() => Play(script)).Message.Split("Visible:")[0];
}
