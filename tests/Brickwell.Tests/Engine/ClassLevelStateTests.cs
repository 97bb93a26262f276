/*
 * Checks that GameClassState.Reset brings the game's static fields back to their starting values.
 * The fields are found by reflection, so a new writable static in a type that StateTypes returns
 * is covered without editing the test. One test records, overwrites and resets them; the other
 * looks at whether arrays are shared between resets. Both call Reset first, because statics
 * outlive a test and may hold what earlier ones left.
 */
using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Engine;

public class ClassLevelStateTests
{
    [Fact]
    public void A_fresh_run_starts_from_every_initial_class_level_value()
    {
        GameClassState.Reset();
        var fields = ClassLevelState.StateTypes(typeof(GameDirector).Assembly)
            .SelectMany(ClassLevelState.WritableStatics)
            .ToList();
        Assert.Contains(fields, f => f.Name == nameof(GameDirector.matrix1));
        // A director's generic base holds its class-level values: each closed base is covered.
        Assert.Contains(fields, f => f.DeclaringType == typeof(GameDirectorCore<GameDirector>) && f.Name == nameof(GameDirector.level));
        Assert.Contains(fields, f => f.DeclaringType == typeof(GameDirectorCore<GameDirectorZ>) && f.Name == nameof(GameDirectorZ.level));
        // Kept as text, since a kept array reference would show later changes to its elements and
        // compare equal to itself.
        var initial = fields.ToDictionary(f => f, f => Describe(f.GetValue(null)));

        // Scribble over every class-level value, as a game would.
        foreach (var f in fields) f.SetValue(null, Scribble(f));
        // Proves the scribbling took hold; otherwise the comparison after Reset would pass without
        // testing anything.
        Assert.Contains(fields, f => Describe(f.GetValue(null)) != initial[f]);

        GameClassState.Reset();
        foreach (var f in fields) Assert.True(initial[f] == Describe(f.GetValue(null)), $"{f.DeclaringType!.Name}.{f.Name} did not come back");
        // The comparison above shows only that two resets agree; these fixed values pin what they
        // agree on.
        Assert.True(GameDirector.startingWell);
        Assert.True(ScoreboardController.scNormal);
        Assert.Equal(90f, PaddleController.angleLaunch);
        Assert.Equal(1f, PowerController.ballSpeed);
    }

    [Fact]
    public void Arrays_come_back_as_copies_so_a_run_cannot_spoil_the_next()
    {
        GameClassState.Reset();
        GameDirector.matrix1[3, 4] = 77;
        GameClassState.Reset();
        Assert.Equal(0, GameDirector.matrix1[3, 4]);
        // The second round matters: had the first Reset handed out its stored array, this 78 would
        // land in the store and come back from the next Reset.
        GameDirector.matrix1[3, 4] = 78;
        GameClassState.Reset();
        Assert.Equal(0, GameDirector.matrix1[3, 4]);
    }

    /// <summary>
    /// An array field gets a new array of the same shape with default elements, so it must not be
    /// null here. Types not listed keep their value.
    /// </summary>
    private static object Scribble(FieldInfo f) => f.FieldType switch
    {
        var t when t == typeof(int) => 12345,
        var t when t == typeof(float) => 42.5f,
        var t when t == typeof(bool) => !(bool)f.GetValue(null)!,
        var t when t == typeof(string) => "scribbled",
        var t when t.IsArray => Array.CreateInstance(t.GetElementType()!, Enumerable.Range(0, t.GetArrayRank()).Select(d => ((Array)f.GetValue(null)!).GetLength(d)).ToArray()),
        _ => f.GetValue(null),
    };

    /// <summary>
    /// Elements are joined in order, because ToString on an array gives only its type name: a 2 by
    /// 2 array of 1, 2, 3, 4 reads "1,2,3,4".
    /// </summary>
    private static string Describe(object v) => v switch
    {
        null => "null",
        Array a => string.Join(",", a.Cast<object>()),
        _ => v.ToString(),
    };
}
