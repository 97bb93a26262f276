/*
 * Drives the name card through GameHarness: Ask presses the AskName key and fetches the card's
 * controller, input is then fed a frame at a time, and the result is read from the class-level
 * Given. Offered is class-level too and is set before the card is asked for. A confirming key
 * counts only after SettleFrames frames, so the tests run those before pressing Enter or Space.
 * The remaining tests follow Input.WantsText, which decides whether keys arrive as text.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.HighScores;

/// <summary>The name asked on the game-over card: typed on the keyboard, or letter by letter with a pad's stick.</summary>
[Collection("game")]
public class NameEntryTests
{
    /// <summary>A step of input on the card: letters typed, or keys pressed.</summary>
    public readonly record struct Input(string Typed, params Key[] Keys);

    private static Input T(string typed) => new(typed);
    /// <summary>
    /// The text is empty and not null, so the same loop can pass both kinds of step to the host.
    /// </summary>
    private static Input K(params Key[] keys) => new("", keys);

    /// <summary>
    /// Columns: the situation, the name offered, the steps, and the name expected. Typing goes in
    /// at the cursor: after "ana", Left puts it before the last A, and "n" makes ANNA. Up on an
    /// empty place adds an A, so Up, Right, Up, Up, Up gives A, then A, B, C in the second place:
    /// AC. With BOB offered, two Lefts reach the O and Down turns it to N.
    /// </summary>
    public static TheoryData<string, string, Input[], string> Names => new()
    {
        { "typed", null, new[] { T("anna") }, "ANNA" },
        { "typed with a rub-out", null, new[] { T("annx"), T("\b"), T("a") }, "ANNA" },
        { "typed past ten letters", null, new[] { T("abcdefghijklm") }, "ABCDEFGHIJ" },
        { "signs that are not letters", null, new[] { T("a b!c") }, "ABC" },
        { "typed in the middle", null, new[] { T("ana"), K(Key.Left), T("n") }, "ANNA" },
        { "nothing at all", null, new Input[0], HighScoreEntry.DefaultName },
        { "the name given last, kept", "BOB", new Input[0], "BOB" },
        { "the name given last, rubbed out and typed", "BOB", new[] { T("\b\b\bjo") }, "JO" },
        { "a pad: up adds an A, up turns it to B", null, new[] { K(Key.Up), K(Key.Up) }, "B" },
        { "a pad: down from A turns round to the end", null, new[] { K(Key.Up), K(Key.Down) }, "." },
        { "a pad: right moves on, and up adds there", null, new[] { K(Key.Up), K(Key.Right), K(Key.Up), K(Key.Up), K(Key.Up) }, "AC" },
        { "a pad: left goes back to turn a letter", "BOB", new[] { K(Key.Left), K(Key.Left), K(Key.Down) }, "BNB" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_name_is_what_was_typed_or_turned_in(string how, string offered, Input[] steps, string name)
    {
        var game = new GameHarness().OpenGame();
        // Set in each case, null included, so that a name offered by an earlier case is not still
        // there.
        NameEntryController.Offered = offered;
        var entry = Ask(game);
        Assert.True(entry.Asking, how);
        foreach (var step in steps)
        {
            foreach (var key in step.Keys) game.Host.PressKey(key);
            game.Host.Type(step.Typed);
            // One frame per step makes two Ups in a row two separate presses.
            game.RunFrames(1);
        }
        game.RunFrames(NameEntryController.SettleFrames);
        game.Host.PressKey(Key.Enter);
        game.RunFrames(1);
        Assert.Equal(name, NameEntryController.Given);
        Assert.False(entry.Asking);
    }

    private static NameEntryController Ask(GameHarness game)
    {
        // The card is looked up only after the frame that handles the key.
        game.Host.PressKey(Key.AskName);
        game.RunFrames(1);
        return game.World.Find("NameEntry").GetComponent<NameEntryController>();
    }

    [Fact]
    public void While_the_name_is_asked_the_keyboard_types_so_a_letter_or_the_space_bar_is_no_pause_key_or_ok()
    {
        var game = new GameHarness().OpenGame();
        Assert.False(game.Run.Input.WantsText);
        var entry = Ask(game);
        // The window reads the pause key's letter and the space bar as text only while the run wants it.
        Assert.True(game.Run.Input.WantsText, "the name card does not ask for typed text");
        // The text has the letter P and a space in it; the letter is kept, the space is dropped,
        // and the name comes out as PATQ.
        game.Host.Type("pat q");
        // Runs past the settling time, when a space taken as OK would have been accepted and
        // closed the card.
        game.RunFrames(NameEntryController.SettleFrames + 1);
        Assert.True(entry.Asking);
        game.Host.PressKey(Key.Enter);
        game.RunFrames(1);
        Assert.Equal("PATQ", NameEntryController.Given);
        Assert.False(game.Run.Input.WantsText, "typed text is still wanted after the name was given");
    }

    [Fact]
    public void A_screen_opened_over_a_name_card_still_asking_wants_no_typed_text()
    {
        var game = new GameHarness().OpenGame();
        // The name is deliberately not given, so the card is still asking when the other screen
        // opens.
        Ask(game);
        Assert.True(game.Run.Input.WantsText);
        // As a watched replay that ends on its name card brings the table back.
        game.Host.Open(HighScoresScene.Name);
        game.RunFrames(1);
        Assert.False(game.Run.Input.WantsText, "the space bar would still type, and press no button");
    }

    [Fact]
    public void Space_gives_the_name_only_once_the_card_has_settled_and_the_game_over_buttons_wait_for_it()
    {
        var game = new GameHarness().OpenGame();
        var entry = Ask(game);
        // Space is sent here as a key and not as text, so it acts as OK and is held back only by
        // the settling time.
        game.Host.PressKey(Key.Space);
        game.RunFrames(1);
        Assert.True(entry.Asking, "a Space at once gave the name unread");
        // With no button focused, the same key press cannot also set off a game-over button behind
        // the card.
        Assert.Null(game.Run.Buttons.Focused);
        game.RunFrames(NameEntryController.SettleFrames);
        game.Host.PressKey(Key.Space);
        game.RunFrames(1);
        Assert.False(entry.Asking);
    }
}
