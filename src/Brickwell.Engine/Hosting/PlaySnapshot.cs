using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

namespace Brickwell.Engine;

/// <summary>
/// The state of the play as text, one value a line: every live object that is part of the play (name,
/// shown, place, turn, scale, its picture's tint and order), the value fields of its play behaviours
/// (velocities, counters, flags, counted seconds), the rules' class-level values but those of what runs
/// in a pause, the random source and the play's time. A pause must leave it as it was; the soak checks
/// that at every pause, and the pause tests compare a paused game with one never paused.
/// </summary>
public static class PlaySnapshot
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> valueFields = new();
    private static readonly ConcurrentDictionary<Assembly, FieldInfo[]> classLevel = new();

    public static string Take(GameRun run, Assembly rules)
    {
        var text = new StringBuilder();
        text.Append("time ").Append(Num(run.Time.Time)).Append(" random ").Append(run.Random.State).Append('\n');
        foreach (var field in ClassLevel(rules))
        {
            text.Append(field.DeclaringType!.Name).Append('.').Append(field.Name).Append(' ');
            Value(text, field.GetValue(null), field.FieldType);
            text.Append('\n');
        }
        foreach (var obj in run.World.Objects)
        {
            if (obj.IsDestroyed || !obj.HoldsStillInPause) continue;
            var t = obj.Transform;
            text.Append(obj.Name).Append(obj.ActiveSelf ? " shown " : " hidden ").Append(Vec(t.Position)).Append(' ')
                .Append(Num(t.LocalRotation)).Append(' ').Append(Vec(t.LocalScale));
            if (obj.Sprite is { } s)
                text.Append(s.Enabled ? " drawn " : " undrawn ").Append(Num(s.Color.R)).Append(' ').Append(Num(s.Color.G)).Append(' ')
                    .Append(Num(s.Color.B)).Append(' ').Append(Num(s.Color.A)).Append(" at ").Append(s.SortingOrder);
            text.Append('\n');
            foreach (var b in obj.Behaviours)
            {
                if (b.RunsInPause) continue;
                foreach (var field in ValueFields(b.GetType()))
                {
                    text.Append("  ").Append(field.Name).Append(' ');
                    Value(text, field.GetValue(b), field.FieldType);
                    text.Append('\n');
                }
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Looks up, once, the fields a snapshot reads of every behaviour class of the rules and of their
    /// class-level values, so that later snapshots add nothing to what the process holds (the soak
    /// measures its memory after a warm-up).
    /// </summary>
    public static void Prepare(Assembly rules)
    {
        ClassLevel(rules);
        foreach (var type in rules.GetTypes())
            if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsGenericTypeDefinition) ValueFields(type);
    }

    /// <summary>Where two snapshots first differ, line by line; null when they are the same.</summary>
    public static string? FirstDifference(string expected, string actual)
    {
        if (expected == actual) return null;
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            string x = i < a.Length ? a[i] : "(nothing)", y = i < b.Length ? b[i] : "(nothing)";
            if (x == y) continue;
            // The owner of a behaviour's field is the last object line above it.
            string owner = "";
            for (int j = Math.Min(i, a.Length) - 1; j >= 0 && y.StartsWith("  ", StringComparison.Ordinal); j--)
                if (!a[j].StartsWith("  ", StringComparison.Ordinal)) { owner = a[j] + " / "; break; }
            return $"line {i}: {owner}expected \"{x.Trim()}\", was \"{y.Trim()}\"";
        }
        return null;
    }

    private static FieldInfo[] ClassLevel(Assembly rules) => classLevel.GetOrAdd(rules, static assembly =>
        ClassLevelState.StateTypes(assembly)
            .Where(type => !type.IsDefined(typeof(RunsInPauseAttribute), inherit: true))
            .SelectMany(ClassLevelState.WritableStatics)
            .Where(field => !field.IsDefined(typeof(RunsInPauseAttribute)))
            .ToArray());

    private static FieldInfo[] ValueFields(Type type) => valueFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var at = t; at != null && at != typeof(Behaviour); at = at.BaseType)
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (field.FieldType.IsValueType && !field.IsDefined(typeof(RunsInPauseAttribute))) fields.Add(field);
        return fields.ToArray();
    });

    private static void Value(StringBuilder text, object? value, Type type)
    {
        switch (value)
        {
            case null: text.Append("null"); return;
            case bool b: text.Append(b ? '1' : '0'); return;
            case int i: text.Append(i); return;
            case long l: text.Append(l); return;
            case float f: text.Append(Num(f)); return;
            case double d: text.Append(Num(d)); return;
            case Vector2 v: text.Append(Vec(v)); return;
            case string s: text.Append('"').Append(s).Append('"'); return;
            case Array array:
                foreach (var item in array) text.Append(Convert.ToString(item, CultureInfo.InvariantCulture)).Append(',');
                return;
        }
        if (type.IsPrimitive || type.IsEnum || value is IFormattable && type.Namespace == "System")
        {
            text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            return;
        }
        // A struct of values (a count of seconds): each of its fields.
        text.Append('{');
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            text.Append(field.Name).Append('=');
            Value(text, field.GetValue(value), field.FieldType);
            text.Append(' ');
        }
        text.Append('}');
    }

    private static string Num(double d) => d.ToString("R", CultureInfo.InvariantCulture);
    private static string Num(float f) => f.ToString("R", CultureInfo.InvariantCulture);
    private static string Vec(Vector2 v) => $"({Num(v.X)}, {Num(v.Y)})";
}
