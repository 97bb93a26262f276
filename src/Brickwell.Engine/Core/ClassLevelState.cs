using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brickwell.Engine;

/// <summary>
/// Puts every class-level (static, writable) field of an assembly back to the value it had when the
/// assembly was first loaded, so a new test or a new in-process run starts from the rules' initial values.
/// The snapshot is taken before any game code runs (the game's module initializer calls Capture).
/// Supported values: numbers, booleans, strings, enums, arrays of those (copied), and null references.
/// A class that derives from a generic base has that closed base's class-level values of its own, and
/// they are covered too.
/// </summary>
public static class ClassLevelState
{
    internal sealed record Saved(FieldInfo Field, object? Value);

    private static readonly Dictionary<Assembly, List<Saved>> snapshots = new();

    public static void Capture(Assembly assembly)
    {
        lock (snapshots)
        {
            if (snapshots.ContainsKey(assembly)) return;
            var saved = new List<Saved>();
            // Reading a field runs its class's static constructor; classes with nothing writable (level
            // tables, caches) are left to build themselves when first used, which keeps them off the start-up path.
            foreach (var type in StateTypes(assembly))
                foreach (var field in WritableStatics(type))
                    saved.Add(new Saved(field, Copy(field.GetValue(null), field)));
            snapshots[assembly] = saved;
        }
    }

    public static void Restore(Assembly assembly)
    {
        lock (snapshots)
        {
            if (!snapshots.TryGetValue(assembly, out var saved))
                throw new InvalidOperationException($"no snapshot of {assembly.GetName().Name}");
            foreach (var s in saved) s.Field.SetValue(null, Copy(s.Value, s.Field));
        }
    }

    /// <summary>Every class-level value of an assembly as it is now, to be put back with <see cref="Put"/>.</summary>
    public sealed class Snapshot
    {
        internal Snapshot(List<Saved> values) => Values = values;
        internal List<Saved> Values { get; }
    }

    public static Snapshot Take(Assembly assembly)
    {
        lock (snapshots)
        {
            if (!snapshots.TryGetValue(assembly, out var initial))
                throw new InvalidOperationException($"no snapshot of {assembly.GetName().Name}");
            return new Snapshot(initial.Select(s => new Saved(s.Field, Copy(s.Field.GetValue(null), s.Field))).ToList());
        }
    }

    public static void Put(Snapshot snapshot)
    {
        foreach (var s in snapshot.Values) s.Field.SetValue(null, Copy(s.Value, s.Field));
    }

    /// <summary>
    /// The types whose class-level values a restore covers: the assembly's own closed types, and every
    /// constructed generic base of theirs from the same assembly (its statics belong to that closed type).
    /// </summary>
    public static IEnumerable<Type> StateTypes(Assembly assembly)
    {
        var seen = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.Name.StartsWith('<') || type.GetCustomAttribute<CompilerGeneratedAttribute>() != null) continue;
            // A mutation-testing run compiles its own switchboard into the assembly; its values are the run's, not the rules'.
            if (type.Namespace?.StartsWith("Stryker", StringComparison.Ordinal) == true) continue;
            if (seen.Add(type)) yield return type;
            for (var b = type.BaseType; b != null && b.Assembly == assembly; b = b.BaseType)
                if (b.IsConstructedGenericType && seen.Add(b)) yield return b;
        }
    }

    /// <summary>The fields a restore covers, for tests that prove every class-level value comes back.</summary>
    public static IEnumerable<FieldInfo> WritableStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly && !f.IsLiteral && f.GetCustomAttribute<CompilerGeneratedAttribute>() == null);

    private static object? Copy(object? value, FieldInfo field)
    {
        if (value == null || value is string || value.GetType().IsValueType) return value;
        if (value is Array array && (array.GetType().GetElementType()!.IsPrimitive || array.GetType().GetElementType()!.IsEnum))
            return array.Clone();
        throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name} holds a {value.GetType().Name}; class-level state must be plain values");
    }
}
