using System.Collections;
using System.Reflection;

namespace Starspire.Drive;

/// <summary>
/// Makes this process as good as a new one. The game's writable static fields get their first values back (a new
/// object, where that was one of the game's own), and its static collections that began empty are emptied.
/// </summary>
public static class ColdStart
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Constructors = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Assembly game = typeof(Outside).Assembly;
    static List<Action>? resets;

    /// <summary>Notes the first values. It must come before any of the game's code has run.</summary>
    public static void Remember() => resets ??= [.. GameTypes().SelectMany(type => type.GetFields(Statics)).Where(field => !field.IsLiteral).SelectMany(ResetsOf)];

    /// <summary>Leaves an empty stage, empty preferences in memory and a silent mixer.</summary>
    public static void Run(TimeProvider calendar, int seed, WindowSize size)
    {
        Remember();
        Stage.Start(calendar, size.Width, size.Height);
        Preferences.Use(null);
        Mixer.Current = new Mixer();
        resets!.ForEach(reset => reset());
        Dice.Seed(seed);
    }

    // A generic class has statics only where it is closed, as the base of another.
    static IEnumerable<Type> GameTypes() =>
        game.GetTypes().SelectMany(WithBases).Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<')).Distinct();

    static IEnumerable<Type> WithBases(Type? type) => type?.Assembly == game ? WithBases(type.BaseType).Append(type) : [];

    static IEnumerable<Action> ResetsOf(FieldInfo field)
    {
        var first = field.GetValue(null);
        var maker = first?.GetType() is { IsClass: true } type && type.Assembly == game ? type.GetConstructor(Constructors, Type.EmptyTypes) : null;
        if (!field.IsInitOnly)
            yield return () => field.SetValue(null, maker?.Invoke(null) ?? first);
        if (first is Array array && array.Clone() is Array contents)
            yield return () => Array.Copy(contents, array, array.Length);
        else if (first is IEnumerable items && first.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear && !items.Cast<object>().Any())
            yield return () => clear.Invoke(first, null);
    }
}
