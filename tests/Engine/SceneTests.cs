/*
 * Checks the life of objects, routines, scene loads and trigger contacts, mostly through a log
 * that Witness behaviours and routines write to. A test shows objects, steps frames and compares
 * the log with the order it expects. The test framework makes a new instance for each case, so the
 * log starts empty. A frame lasts a sixtieth of a second.
 */
using System.Collections;

namespace Starspire.Tests;

public class SceneTests : GameTest
{
    readonly List<string> log = [];

    [Fact]
    public void HooksComeInOrderAndAnInactiveObjectWakesAtItsFirstActivation()
    {
        var parent = Show(new SceneObject().Hidden().Add(new Witness("child", log)).Also(new Witness("parent", log)));
        Step();
        Assert.Empty(log);

        parent.SetActive(true);
        // A single step while the objects are active, as each further one would log another frame
        // and spoil the sequence compared below.
        Step();
        Stage.Pause(true);
        Stage.Quit();
        parent.Destroy();
        Step();

        string[] hooks = ["create", "enable", "start", "frame", "pause", "quit", "disable", "destroy"];
        // Each hook is expected twice in a row, for child and parent, so both are created before
        // either is enabled.
        Assert.Equal(hooks.SelectMany(hook => new[] { hook, hook }), log.Select(entry => entry.Split(' ')[1]));
        Assert.Equal(["child create", "parent create"], log[..2]);
    }

    [Fact]
    public void AFaultInOneBehaviourDoesNotStopTheFrame()
    {
        List<Exception> reported = [];
        Faults.Handler = reported.Add;
        // With no list to write to, each hook of this witness throws, and the one shown after it
        // must still get its frame.
        Show(new Witness("", null!));
        Show(new Witness("other", log));
        Step();

        Assert.NotEmpty(reported);
        Assert.Contains("other frame", log);
    }

    [Fact]
    public void RoutinesNestFollowTheTimeScaleAndEndWithTheirObject()
    {
        var owner = Show(new HitArea());
        Clock.Scale = 2;
        owner.Run(Outer());
        Assert.Equal(["begun"], log);
        // At scale 2 a wait of 1 second needs 30 frames: 29 give 0.97, the next completes it.
        Step(29);
        Assert.Equal(["begun"], log);
        Step();
        Assert.Equal(["begun", "scaled"], log);

        Clock.Scale = 0;
        // The real wait ends on the last of these 60 frames; one more would log "outlived" before
        // the object is switched off.
        StepSeconds(1);
        Assert.Equal(["begun", "scaled", "real"], log);

        // Switching the object off ends its routine for good, and switching it on again does not
        // resume it.
        owner.SetActive(false);
        owner.SetActive(true);
        Step(2);
        Assert.DoesNotContain("outlived", log);

        IEnumerator Outer()
        {
            log.Add("begun");
            yield return Inner();
            yield return Wait.RealSeconds(1);
            log.Add("real");
            yield return null;
            log.Add("outlived");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            log.Add("scaled");
        }
    }

    [Fact]
    public void OfTwoLoadsTheLaterStaysAndKeptObjectsSurvive()
    {
        var kept = new SceneObject();
        Scenes.Register("First", () => new Witness("first", log).Add(kept));
        Scenes.Register("Second", () => new SceneObject());
        Scenes.Register("Third", () => new SceneObject());
        Scenes.Load("First");
        Step();
        Scenes.Keep(kept);

        // Both are asked for within one frame and carried out at the next step, where the earlier
        // also counts as done though its scene does not stay.
        SceneLoad[] loads = [Scenes.Load("Second"), Scenes.Load("Third")];
        Assert.DoesNotContain(loads, load => load.IsDone);
        Step();

        Assert.All(loads, load => Assert.True(load.IsDone));
        Assert.Equal([kept, Scenes.Current!], Stage.Root.Children);
        Assert.Equal("Third", Scenes.Current!.Name);
        Assert.Equal("first destroy", log[^1]);
    }

    [Fact]
    public void TriggersReportEnterStayAndExit()
    {
        Show(new TriggerBox { Size = new(100) }.Also(new Witness("box", log)));
        var visitor = Show(new TriggerBox { Size = new(10) }.At(200, 0));
        // Half widths of 50 and 5 make the boxes meet within 55 of each other: 56 is outside, 54
        // inside, and -56 out on the far side.
        foreach (var x in new[] { 56, 54, -56 })
        {
            visitor.At(x, 0);
            Step(6);
        }

        // The fourth index follows "box ", where contacts have a capital and the hooks a small
        // letter. Distinct folds the repeated Stay, and would hide a second Enter, hence the next
        // check.
        Assert.Equal(["box Enter", "box Stay", "box Exit"], log.Where(entry => char.IsUpper(entry[4])).Distinct());
        Assert.Single(log, "box Enter");
    }

    sealed class Witness(string name, List<string> log) : Behaviour, IContactListener
    {
        public void OnContact(Contact contact, TriggerBox other) => Note($"{contact}");

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnPause(bool paused) => Note("pause");

        protected override void OnQuit() => Note("quit");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        void Note(string hook) => log.Add($"{name} {hook}");
    }
}
