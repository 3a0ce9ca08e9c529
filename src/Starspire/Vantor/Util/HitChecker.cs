/*
 * Routes each reported contact to one public delegate by its kind: Enter and Stay have their own,
 * anything else goes to ActionTriggerExit, and an unset delegate is skipped.
 */
namespace Starspire;

/// <summary>Passes on the contacts of the trigger box on its object.</summary>
public sealed class HitChecker : Behaviour, IContactListener
{
    public Action<TriggerBox>? ActionTriggerEnter;
    public Action<TriggerBox>? ActionTriggerStay;
    public Action<TriggerBox>? ActionTriggerExit;

    void IContactListener.OnContact(Contact contact, TriggerBox other)
    {
        var action = contact switch
        {
            Contact.Enter => ActionTriggerEnter,
            Contact.Stay => ActionTriggerStay,
            _ => ActionTriggerExit,
        };
        action?.Invoke(other);
    }
}
