/*
 * Adds a colour to the shared gear stats, parsed from text.
 */
namespace Starspire;

public sealed class JewelTable : GearTable<JewelTable>
{
    public enum KIND { Red, Blue, Yellow, Purple }

    [NameOf(typeof(KIND))]
    public string Kind = "";

    public KIND GetKind() => Enum.Parse<KIND>(Kind);
}
