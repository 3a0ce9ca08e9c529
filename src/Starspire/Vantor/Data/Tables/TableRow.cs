using System.Reflection;

namespace Starspire;

/// <summary>A row of a balance table. Each public field is filled from the column of its name.</summary>
public abstract class TableRow
{
    public int Index;

    /// <summary>The fields of a row class that its file holds, with Index first.</summary>
    public static IEnumerable<FieldInfo> Columns(Type rowClass) => rowClass
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(field => !field.IsDefined(typeof(NotReadAttribute)))
        .OrderBy(field => field.Name != nameof(Index));
}

public abstract class TableRow<TSelf> : TableRow where TSelf : TableRow<TSelf>
{
    public TSelf Clone() => (TSelf)MemberwiseClone();
}

/// <summary>The cell must hold the name of one of this enumeration's values.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NameOfAttribute(Type kind) : Attribute
{
    public Type Kind => kind;
}

/// <summary>The field keeps its blank value whatever the file holds.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotReadAttribute : Attribute;
