/*
 * Checks the event manager's rules on registration, dispatch, clean-up and signatures. Small
 * behaviours write their names into one list shared by the test, so its content shows who was
 * called, how often and in what order. They are placed on the stage, which lets a test destroy
 * them and lets the owner run a routine, with Step advancing the frame.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Starspire.Tests;

public class EventManagerTests : GameTest
{
    const LobbyManager.EVENT Key = LobbyManager.EVENT.POPUP_CLOSE;

    readonly List<string> heard = [];

    [Fact]
    public void ListenersRunOnceEachInOrderAndOnlyForTheirOwnEnumeration()
    {
        var (first, second) = (NewEar("first"), NewEar("second"));
        EventManager.AddListener(Key, first.Hear);
        EventManager.AddListener(Key, second.Hear);
        EventManager.AddListener(Key, first.Hear);
        // The other enumeration has a member of the same name, so a key made from the name alone
        // would reach these listeners.
        EventManager.Broadcast(GameManager.EVENT.POPUP_CLOSE);
        EventManager.Broadcast(Key);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void ADispatchKeepsToTheListenersItBeganWith()
    {
        var (doomed, late) = (NewEar("doomed"), NewEar("late"));
        // In the first broadcast this listener destroys the second and adds a third, yet "doomed"
        // is still heard and "late" is not. In the next, "doomed" is gone and "late" is heard
        // once, although the listener has by then added it again.
        EventManager.AddListener(Key, () =>
        {
            doomed.Object.Destroy();
            EventManager.AddListener(Key, late.Hear);
        });
        EventManager.AddListener(Key, doomed.Hear);
        EventManager.AddListener("other", doomed.Hear);
        EventManager.Broadcast(Key);
        EventManager.Broadcast(Key);
        Assert.Equal(["doomed", "late"], heard);

        // The dead listener has left its other key too, which is free for another shape.
        EventManager.AddListener<int>("other", late.HearNumber);
    }

    [Fact]
    public void AnEventSeldomBroadcastLetsGoOfTheDeadThatListenedToIt()
    {
        // Another listener must be added after the death: no broadcast comes before the
        // collection, so the dead one has to be let go without one.
        var dead = ListenAndDie();
        EventManager.AddListener(Key, NewEar("alive").Hear);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(dead.IsAlive);
        EventManager.Broadcast(Key);
        Assert.Equal(["alive"], heard);
    }

    [Fact]
    public void WrongShapesAndMissingKeysAreErrors()
    {
        var ear = NewEar("ear");
        EventManager.AddListener(Key, ear.Hear);
        EventManager.AddListener("text", ear.Hear);
        Assert.Throws<EventManager.ListenerException>(() => EventManager.AddListener<int>(Key, ear.HearNumber));
        Assert.Throws<EventManager.ListenerException>(() => EventManager.AddListener("", ear.Hear));
        Assert.Throws<EventManager.ListenerException>(() => EventManager.RemoveListener<int>("text", ear.HearNumber));
        // Under this enum key a removal of the wrong shape passes without an exception and removes
        // nothing: the broadcast below still finds the parameterless listener and fails on it.
        EventManager.RemoveListener<int>(Key, ear.HearNumber);
        var fault = Assert.Throws<EventManager.BroadcastException>(() => EventManager.Broadcast(Key, 1));
        Assert.Equal("Broadcasting message \"POPUP_CLOSE\" but listeners have a different signature than the broadcaster.", fault.Message);
        Assert.Empty(heard);
    }

    [Fact]
    public void AListenerThatIsARoutineIsRunByItsOwner()
    {
        EventManager.AddListener(Key, (Func<IEnumerator>)NewEar("slow").HearLater);
        // The type argument is what the listener returns, not a value sent along. HearLater waits
        // a frame before it writes, so the list is empty until Step.
        EventManager.Broadcast<IEnumerator>(Key);
        Assert.Empty(heard);
        Step();
        Assert.Equal(["slow"], heard);
    }

    Ear NewEar(string name) => Show(new Ear(name, heard));

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test still refers to the ear
    /// when the collector runs. The weak reference reports its fate without holding it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference ListenAndDie()
    {
        var ear = NewEar("dead");
        EventManager.AddListener(Key, ear.Hear);
        ear.Object.Destroy();
        // Gives the destruction a frame to complete before the ear is left to the collector.
        Step();
        return new(ear);
    }

    sealed class Ear(string name, List<string> heard) : Behaviour
    {
        public void Hear() => heard.Add(name);

        public void HearNumber(int number) => heard.Add($"{name} {number}");

        public IEnumerator HearLater()
        {
            yield return null;
            Hear();
        }
    }
}
