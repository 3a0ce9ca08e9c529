/*
 * Adds the names of a behaviour's public node fields to the objects they hold, as
 * SceneObject.Attach binds it; fields filled later give no names.
 */
using System.Reflection;

namespace Starspire.Engine;

/// <summary>Names objects after the public fields that hold them, which is how scripts find them.</summary>
static class FieldNames
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsOfType = [];

    public static void Apply(Behaviour holder)
    {
        foreach (var field in FieldsOf(holder.GetType()))
        {
            var held = field.GetValue(holder);
            // A single node is treated as a list of one.
            foreach (var node in held as IEnumerable<INode?> ?? [held as INode])
            {
                // Parts on the holder's own object are skipped, so they do not rename it.
                if (node != null && node.Object != holder.Object)
                    node.Object.AddFieldName(field.Name);
            }
        }
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        if (!fieldsOfType.TryGetValue(type, out var fields))
        {
            fieldsOfType[type] = fields = Array.FindAll(type.GetFields(BindingFlags.Public | BindingFlags.Instance),
                field => field.FieldType.IsAssignableTo(typeof(INode)) || field.FieldType.IsAssignableTo(typeof(IEnumerable<INode>)));
        }
        return fields;
    }
}
