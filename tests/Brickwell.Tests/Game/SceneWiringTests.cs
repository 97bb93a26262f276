/*
 * Opens every registered screen and uses reflection to look for scene references left empty, then
 * checks the errors for missing pieces. The screen test walks all behaviours of all objects, takes
 * their public scene fields from References, tests each with Empty and skips the names in
 * mayBeEmpty. The other tests build small scenes of their own and compare the exception messages.
 */
using System.Reflection;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Game;

/// <summary>
/// Every screen is built with its scene references: a behaviour's object, component or template field
/// left empty by the screen's builder would make its command do nothing, or fail only when a player
/// reaches it. The references a screen may lack on purpose are listed, each with its reason.
/// </summary>
public class SceneWiringTests
{
    /// <summary>
    /// Keys are the declaring type and the field name, so a field inherited from a base class is
    /// listed under the base. An entry excuses the field on every screen.
    /// </summary>
    private static readonly Dictionary<string, string> mayBeEmpty = new(StringComparer.Ordinal)
    {
        ["GameDirector.boton1"] = "the desktop's game screen has none of the three buttons the show-and-hide command works on",
        ["GameDirector.boton2"] = "as boton1",
        ["GameDirector.boton3"] = "as boton1",
        ["OptionsPanelControl.voiceText"] = "the desktop's options screen has no voice setting",
        ["BarrierController.fxPlayer"] = "found by the barrier itself when it first goes up",
        ["BarrierController.sprite"] = "as fxPlayer",
        ["BallController.scriptAux"] = "the last brick touched: none before the first",
    };

    /// <summary>
    /// Names come from the registry, so a newly registered screen is tested without a change here.
    /// </summary>
    public static TheoryData<string> Screens() => new(GameScenes.Registry().Names);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_opens_with_its_scene_references_wired(string screen)
    {
        // Static game state outlives a test, so it is reset before the screen opens.
        GameClassState.Reset();
        var host = new HeadlessHost(GameScenes.Registry()).Open(screen);
        // References that behaviours fill in for themselves during the first two frames count as
        // wired.
        host.RunFrames(2);
        var empty = new List<string>();
        foreach (var obj in host.World.Objects)
            foreach (var behaviour in obj.Behaviours)
                foreach (var field in References(behaviour.GetType()))
                {
                    string name = $"{field.DeclaringType!.Name}.{field.Name}";
                    if (!mayBeEmpty.ContainsKey(name) && Empty(field.GetValue(behaviour))) empty.Add($"{name} on {obj.Name}");
                }
        // All gaps are gathered before the test fails, and a gap repeated on objects of one name
        // is reported once.
        Assert.True(empty.Count == 0, "not wired: " + string.Join(", ", empty.Distinct()));
    }

    [Fact]
    public void A_game_screen_built_without_its_cards_fails_as_it_opens_and_names_what_wires_them()
    {
        GameClassState.Reset();
        var scenes = new SceneRegistry().Add("Bare", run =>
        {
            var director = new GameObject("GameDirector");
            // Only the ball is wired, so opening has to fail on the cards, and the message must
            // name the builder step that supplies them.
            director.Add(new GameDirector { ball = PlayerTemplates.Ball });
            run.World.Add(director);
        });
        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost(scenes).Open("Bare"));
        Assert.Contains("BuildMusicAndPanels", e.Message);
    }

    [Fact]
    public void An_object_child_or_component_a_screen_is_built_with_is_named_when_it_is_missing()
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Empty", run => run.World.Add(new GameObject("root"))), new RunServices()).Open("Empty");
        var root = host.World.Require("root");
        Assert.Equal("the Empty screen has no object named \"paddle\"", Assert.Throws<InvalidOperationException>(() => host.World.Require("paddle")).Message);
        Assert.Equal("root has no child named \"card\"", Assert.Throws<InvalidOperationException>(() => root.Transform.Require("card")).Message);
        Assert.Equal("root has no TextLabel", Assert.Throws<InvalidOperationException>(() => root.Require<TextLabel>()).Message);
    }

    /// <summary>
    /// One null element makes a whole array count as empty, while an array of length zero passes.
    /// </summary>
    private static bool Empty(object value) => value switch
    {
        null => true,
        Array array => array.Cast<object>().Any(item => item == null),
        _ => false,
    };

    /// <summary>The public fields that hold a piece of the scene: objects, components, templates, sprites, and arrays of them.</summary>
    private static IEnumerable<FieldInfo> References(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => IsSceneType(f.FieldType.IsArray ? f.FieldType.GetElementType()! : f.FieldType));

    /// <summary>
    /// Components match with their subclasses, the other three types only exactly. Numbers, flags
    /// and strings are never checked.
    /// </summary>
    private static bool IsSceneType(Type t) =>
        t == typeof(GameObject) || t == typeof(Template) || t == typeof(Sprite) || typeof(Component).IsAssignableFrom(t);
}
