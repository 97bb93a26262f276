/*
 * Holds the how-to-play text as plain data, which HelpScene.BuildPage turns into labels and
 * pictures. For makes the controls page afresh from the bindings it is given and puts it before
 * the ten fixed pages in rest, giving eleven. HelpScene.Build reads the result by index from 0 to
 * 10, so a page taken out makes it fail, and a page added here also needs a field on the control
 * there. The small helpers turn a brick, pipe or capsule number into its template, so that an
 * entry stays one short line.
 */
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>What the help screen teaches, page by page: a title and lines, each line with the game's own piece beside it.</summary>
public static class HelpPages
{
    /// <summary>One line of a page: the pictures on its left (templates at a scale), then up to two lines of text.</summary>
    public sealed record Entry(Template[] Pictures, float Scale, string First, string? Second = null);

    /// <summary>
    /// Entries run from top to bottom. Their number sets the row pitch in HelpScene.BuildPage: up
    /// to five keep the full 1.55, while six close up to 9.2 / 6, about 1.53.
    /// </summary>
    public sealed record Page(string Title, Entry[] Entries);

    /// <summary>
    /// The code is padded to two digits to match the template's name: Brick(4) looks up "brick_04"
    /// and Brick(16) "brick_16".
    /// </summary>
    private static Template Brick(int code) => BrickTemplates.Named($"brick_{code:00}");
    /// <summary>
    /// Capsules are numbered from 1 here and from 0 in the array, so Capsule(1) is Capsules[0] and
    /// Capsule(12) is Capsules[11]. A number of 0 or one past the end throws as rest is
    /// initialised.
    /// </summary>
    private static Template Capsule(int number) => PowerTemplates.Capsules[number - 1];
    /// <summary>
    /// Padded like the bricks: Pipe(5) looks up "pipe_05" and Pipe(30) "pipe_30".
    /// </summary>
    private static Template Pipe(int code) => PipeTemplates.Named($"pipe_{code:00}");
    /// <summary>
    /// A paddle made of nothing but its sprite, enough to be drawn beside a line. This field has to
    /// stay above rest: static fields are initialised in the order they are written, and rest
    /// copies this reference into its entries, so placed below it would still be null there.
    /// </summary>
    private static readonly Template paddle = new("paddle", () =>
    {
        var paddle = new GameObject("paddle");
        paddle.Add(new SpriteRenderer(PlayerArt.Paddle, 5));
        return paddle;
    });
    /// <summary>
    /// An entry without pictures. The empty array is what tells HelpScene.BuildPage to start the
    /// text near the card's left edge, in a slightly larger size; the scale of 1 then has no
    /// picture to act on.
    /// </summary>
    private static Entry Text(string first, string? second = null) => new([], 1f, first, second);

    /// <summary>The pages, the first with the keys the player has bound.</summary>
    public static Page[] For(KeyBindings keys) => [ControlsPage(keys), .. rest];

    /// <summary>
    /// Built on each call and not kept in rest, because its text depends on the player's bindings.
    /// Serve, the two moves and Pause are named from them; the mouse, Escape, the menu keys and F11
    /// are written out, so a change to those keys has to be made in this text by hand.
    /// </summary>
    private static Page ControlsPage(KeyBindings keys)
    {
        // The name can be long, and nothing is cut here: HelpScene limits the width of the line
        // instead.
        string Name(KeyAction action) => keys.Names(action);
        return new("CONTROLS", [
            new([paddle], 0.69f, "Move the mouse: the paddle", "follows it across the field."),
            new([PlayerTemplates.Ball], 1f, $"Click (or press {Name(KeyAction.Serve)}) to", "launch the ball."),
            Text($"{Name(KeyAction.MoveLeft)} and {Name(KeyAction.MoveRight)} move the", "paddle; set keys in OPTIONS, CONTROLS."),
            Text($"Escape or {Name(KeyAction.Pause)} pauses the game (the", "II button too) and resumes it."),
            Text("In the menus: arrows or Tab choose,", "Enter or Space press."),
            Text("F11: full screen and back.")]);
    }

    /// <summary>
    /// Made once, at the class's initialisation, and shared by each call of For, so a caller must
    /// not alter the entries. The order here is the order of the pages after the controls page:
    /// "BALL AND PADDLE" becomes page index 1 and "JOKERS AND SCORING" index 10.
    /// </summary>
    private static readonly Page[] rest =
    {
        new("BALL AND PADDLE", [
            new([PlayerTemplates.Ball], 1f, "Keep the ball in play: it is", "lost below the paddle."),
            new([paddle], 0.69f, "Where it meets the paddle", "sets the way it flies off."),
            Text("Classic control: the further out,", "the flatter the rebound."),
            Text("Crashlon control: the paddle's", "own motion steers the ball."),
            Text("Three balls a game; an extra life", "capsule adds one.")]),
        new("BRICKS", [
            new([Brick(1), Brick(2), Brick(3)], 1f, "Plain bricks break at the", "first touch."),
            new([Brick(4), Brick(5), Brick(6)], 1f, "Each colour scores a little", "more than the one before."),
            new([Brick(16)], 1f, "Gold bricks score 500."),
            new([Brick(18)], 1f, "Crystal shatters to pieces."),
            Text("Break every brick that counts", "and the level is complete.")]),
        new("HARD AND HIDDEN", [
            new([Brick(10), Brick(11), Brick(12)], 1f, "Hard bricks take two, three", "or four touches."),
            new([Brick(19)], 1f, "Armoured bricks take five."),
            new([Brick(13)], 1f, "Hidden bricks are there", "though nobody sees them."),
            new([Capsule(10)], 1.6f, "The V capsule shows them", "and hides the plain ones.")]),
        new("BLOCKS THAT STAY", [
            new([Brick(30)], 1f, "Stone never breaks;", "the ball rebounds from it."),
            new([Brick(46)], 1f, "Steel never breaks either."),
            new([Brick(40)], 1f, "Moving blocks slide about."),
            Text("None of them has to go", "for the level to be complete.")]),
        new("CAPSULES", [
            new([Capsule(1)], 1.6f, "M: more balls"),
            new([Capsule(2)], 1.6f, "S: a wider or smaller paddle"),
            new([Capsule(3)], 1.6f, "B: a barrier below"),
            new([Capsule(4)], 1.6f, "$: bonus points"),
            new([Capsule(5)], 1.6f, "F: a ball of fire"),
            new([Capsule(6)], 1.6f, "L: laser guns on the paddle")]),
        new("MORE CAPSULES", [
            new([Capsule(7)], 1.6f, "U: the paddle holds the ball:", "aim with the mouse, click"),
            new([Capsule(8)], 1.6f, "+: an extra life"),
            new([Capsule(9)], 1.6f, ">>: a faster or slower ball"),
            new([Capsule(10)], 1.6f, "V: hidden bricks shown"),
            new([Capsule(11)], 1.6f, "G: gravity pulls the ball"),
            new([Capsule(12)], 1.6f, "J: one more joker")]),
        new("GUARDIANS", [
            new([BrickTemplates.Named("guardian_A")], 1f, "Guardians roam the wall and", "take several hits in stages."),
            new([BrickTemplates.Named("guardian_B")], 0.9f, "Beat every guardian to", "complete the level."),
            new([BrickTemplates.Named("guardian_C")], 0.9f, "Each kind drops its", "own kind of bomb."),
            new([GuardianTemplates.Bombs[0]], 1.4f, "They bomb the paddle", "when it passes below."),
            new([GuardianTemplates.Bombs[1]], 1.4f, "Snow bombs ice the paddle."),
            new([GuardianTemplates.Bombs[2]], 1.4f, "Explosive bombs take the", "paddle away for a while.")]),
        new("PIPES AND VALVES", [
            new([Pipe(10), Pipe(1), Pipe(30)], 0.55f, "A ball in a mouth comes out", "at the far end of the pipe."),
            new([Pipe(5), Pipe(6)], 0.55f, "Pipes of one colour belong", "to one network."),
            new([Brick(31), Brick(32)], 1f, "Valves let the ball through", "one way only..."),
            new([Brick(33), Brick(34)], 1f, "...and turn it back", "the other way.")]),
        new("MAGNETARS", [
            new([PipeTemplates.Magnetar], 0.8f, "A magnetar pulls every ball", "that passes near it."),
            Text("Aim past it and let it bend", "the ball into the wall."),
            Text("It pulls the ball, never", "the paddle or the capsules.")]),
        new("JOKERS AND SCORING", [
            new([Brick(50)], 1f, "The joker brick gives a", "joker on levels not passed."),
            new([Capsule(12)], 1.6f, "Pause and press JOKER twice", "to skip the level."),
            Text("Every brick and guardian scores;", "the best game is the hi score."),
            Text("Progress is saved at game over,", "on a joker and on the way out."),
            Text("Choose where to start in the", "options, among levels reached.")]),
    };
}
