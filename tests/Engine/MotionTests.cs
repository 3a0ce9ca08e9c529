/*
 * Checks tweens, jolts and clips by stepping simulated time and reading the object they move. A
 * tween belongs to the object it is given, while a clip player finds its target by name below its
 * own object and tells a listener there of its events.
 */
namespace Starspire.Tests;

public class MotionTests : GameTest
{
    [Fact]
    public void ATweenStartsFromWhatItFindsAfterItsDelayAndFollowsTheTimeScale()
    {
        var node = Show(new SceneObject());
        var endings = 0;
        Tween.TimeScale = 2;
        Tween.MoveX(node, 200, 2).Eased(Ease.Linear).Delayed(1).Then(() => endings++);
        // Moved after the tween is made, so its start must be read when the delay ends. At scale 2
        // the first second covers 1 of delay and 1 of 2 of motion: halfway from 100 to 200.
        node.X = 100;

        StepSeconds(1);
        Assert.Equal(150, node.X, tolerance: 0.01f);
        StepSeconds(1);
        Assert.Equal((200, 1), (node.X, endings));
    }

    [Fact]
    public void ATweenEndsWithItsObject()
    {
        var node = Show(new SceneObject());
        Tween.Fade(node, 0, 1).Then(() => Assert.Fail("It outlived its object."));
        Step();
        node.Destroy();
        StepSeconds(2);
        Assert.True(node.Alpha > 0.9f);
    }

    [Fact]
    public void JoltsLeaveNoDriftWhetherTheyOverlapOrAreCutShort()
    {
        var node = Show(new SceneObject().At(10, 20));
        Tween.Shake(node, new(30), 0.5f);
        Step(4);
        Assert.NotEqual(10, node.X);
        // Begins while the shake still holds the object off its place, so a punch that took this
        // position for its rest would leave it displaced.
        Tween.PunchPosition(node, new(30), 0.5f);
        StepSeconds(1);
        Assert.Equal(0, Vector3.Distance(node.Position, new(10, 20, 0)), tolerance: 0.001f);

        Tween.PunchScale(node, new(0.5f), 0.5f);
        Step(4);
        Tween.CompleteAll(node);
        Assert.Equal(1, node.Scale.X, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(false, "first last")]
    [InlineData(true, "first last first last first")]
    public void AClipPosesItsTargetAndRaisesEachEventOnceALap(bool loop, string heard)
    {
        var clip = new Clip
        {
            Length = 1,
            Loop = loop,
            Tracks = [new(ClipProperty.X, [[0, 0], [1, 100]], "arm", Ease.Linear)],
            Events = [new(0, "first"), new(1, "last")],
        };
        var arm = new SceneObject("arm");
        var listener = Show(new Listener().Add(arm).Also(new ClipPlayer { Clip = clip }));

        StepSeconds(0.5f);
        Assert.Equal(50, arm.X, tolerance: 0.01f);
        // At 2.5 laps the loop has passed 0, 1 and 2: three times "first", twice "last".
        StepSeconds(2);
        Assert.Equal(heard, string.Join(' ', listener.Heard));
    }

    sealed class Listener : Behaviour, IClipListener
    {
        public List<string> Heard { get; } = [];

        public void OnClipEvent(string name, string value) => Heard.Add(name);
    }
}
