/*
 * Holds a reference to a Vantor_Common, which its creator must set.
 */
namespace Starspire;

public sealed class Vantor_VersionUpdate : Behaviour
{
    public required Vantor_Common vantor_common;
}
