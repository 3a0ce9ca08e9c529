namespace Starspire.Engine;

public enum Contact { Enter, Stay, Exit }

/// <summary>A behaviour that hears of the contacts of the trigger box on its object.</summary>
public interface IContactListener
{
    void OnContact(Contact contact, TriggerBox other);
}

/// <summary>An upright box that reports, at every fixed step, the other boxes that it overlaps.</summary>
public sealed class TriggerBox : Behaviour
{
    static readonly List<TriggerBox> boxes = [];

    List<TriggerBox> touching = [];

    public Vector2 Size { get; set; }

    Box WorldBox => Box.Around(Vector2.Zero, Size).Transformed(Object.WorldMatrix);

    internal static void Step()
    {
        for (var i = 0; i < boxes.Count; i++)
            boxes[i].Report();
    }

    internal static void Clear() => boxes.Clear();

    protected override void OnEnable() => boxes.Add(this);

    protected override void OnDisable()
    {
        boxes.Remove(this);
        touching = [];
    }

    void Report()
    {
        var before = touching;
        touching = boxes.FindAll(other => other != this && other.WorldBox.Overlaps(WorldBox));
        var contacts = touching.Select(other => (before.Contains(other) ? Contact.Stay : Contact.Enter, other))
            .Concat(before.Except(touching).Select(other => (Contact.Exit, other)));
        foreach (var (contact, other) in contacts.ToList())
        {
            foreach (var listener in Object.Behaviours.OfType<IContactListener>().ToList())
                Faults.Guard(() => listener.OnContact(contact, other));
        }
    }
}
