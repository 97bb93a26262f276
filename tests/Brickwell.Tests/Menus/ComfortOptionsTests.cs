/*
 * Tests the two comfort switches, first on the options screen and then by their effect on the game
 * and the menu. Game stores the switches and the level before it builds the harness, so the scene
 * starts with them in force. The effects are measured on the sprites frame by frame, through their
 * drawing order and alpha.
 */
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Menus;

/// <summary>"Reduce flashing" and "clear colours": switched and stored on the options screen, and what each does to the screens.</summary>
public class ComfortOptionsTests
{
    private static GameHarness Game(bool reduceFlashing = false, bool clearColours = false, int level = 0)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt(Comfort.ReduceFlashingKey, reduceFlashing ? 1 : 0);
        prefs.SetInt(Comfort.ClearColoursKey, clearColours ? 1 : 0);
        prefs.SetInt("Level", level);
        prefs.SetInt("MaxLevel", level);
        return new GameHarness(prefs: prefs).OpenGame();
    }

    [Fact]
    public void The_switches_turn_show_and_store_at_once_and_outlast_a_reset_of_the_progress()
    {
        var h = new GameHarness();
        h.Host.Open("MenuOptions");
        h.RunFrames(1);
        Assert.Equal("REDUCE FLASHING: OFF", h.World.Find("button REDUCE FLASHING").Label.Text);
        // The buttons are found by a name that stays the same while the label changes. Each click
        // gets a frame to be handled, and the second switch is clicked twice to show that turning
        // it off is stored too.
        h.Host.Click("button REDUCE FLASHING");
        h.RunFrames(1);
        h.Host.Click("button CLEAR COLOURS");
        h.RunFrames(1);
        h.Host.Click("button CLEAR COLOURS");
        h.RunFrames(1);
        Assert.Equal((1, 0), (h.Prefs.GetInt(Comfort.ReduceFlashingKey), h.Prefs.GetInt(Comfort.ClearColoursKey)));
        Assert.Equal("REDUCE FLASHING: ON", h.World.Find("button REDUCE FLASHING").Label.Text);
        Assert.Equal("CLEAR COLOURS: OFF", h.World.Find("button CLEAR COLOURS").Label.Text);

        // Calls the reset's confirmation directly; the switch must still be stored as 1 after it.
        h.World.Find("MenuOptions").GetComponent<OptionsPanelControl>().resetGameYES();
        h.RunFrames(2);
        Assert.Equal(1, h.Prefs.GetInt(Comfort.ReduceFlashingKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_flashing_keeps_the_wells_still_and_softens_explosions_and_blinkers(bool reduce)
    {
        var h = Game(reduceFlashing: reduce);
        var wells = Enumerable.Range(1, 8).Select(i => h.World.Find("Wells").Transform.Find($"pozo{i}").GameObject.Sprite).ToArray();
        var explosion = h.World.Instantiate(EffectTemplates.Explosion, System.Numerics.Vector2.Zero);
        BackgroundController.exploWell();
        int lifted = 0;
        float brightest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            h.RunFrames(1);
            // A well that flares is lifted to order -10, so counting that order over 60 frames
            // catches a flare in any of them.
            lifted += wells.Count(w => w.SortingOrder == -10);
            if (!explosion.IsDestroyed) brightest = MathF.Max(brightest, explosion.Sprite.Color.A);
        }
        // Compared with reduce, not just asserted, so the normal setting must really flash: with
        // the switch off at least one well has to lift and the explosion has to exceed SoftFlash.
        Assert.Equal(reduce, lifted == 0);
        Assert.Equal(reduce, brightest <= Comfort.SoftFlash);

        h.Host.Open("MainMenu");
        var lamps = h.World.Objects.Where(o => o.GetComponent<BlinkingControl>() != null).ToList();
        float darkest = 1f;
        for (int frame = 0; frame < 120; frame++)
        {
            h.RunFrames(1);
            darkest = MathF.Min(darkest, lamps.Min(l => l.Sprite.Color.A));
        }
        Assert.NotEmpty(lamps);
        // With the switch on no lamp fades below 0.75 in 120 frames; with it off at least one
        // must.
        Assert.Equal(reduce, darkest >= 0.75f);
    }

    [Fact]
    public void Clear_colours_marks_every_brick_colour_with_a_symbol_of_its_own_that_hides_with_its_brick()
    {
        var plain = Game();
        Assert.DoesNotContain(plain.Tagged("brick"), b => b.Transform.Find("symbol") != null);

        var h = Game(clearColours: true);
        // Only bricks whose code has a symbol are kept. The codes come from the class-level
        // matrix1, so it is read after this game has opened.
        var bricks = h.Tagged("brick").Where(b => b.GetComponent<BrickAux>() is { } aux && ColourSymbolArt.Codes.Contains(GameDirector.matrix1[aux.crdX, aux.crdY])).ToList();
        Assert.NotEmpty(bricks);
        Assert.All(bricks, b => Assert.NotNull(b.Transform.Find("symbol")));
        var symbols = ColourSymbolArt.Codes.Select(code => ColourSymbolArt.Symbol(code).Id).ToList();
        // Two colours with the same picture would be no help in telling them apart, so the ids
        // must all differ.
        Assert.Equal(symbols.Count, symbols.Distinct().Count());

        PowerController.invisible = true;
        h.RunFrames(1);
        // The symbol is a sprite of its own, so hiding the brick does not hide it; it has to be
        // sent behind the background, below order -15, as well.
        var symbol = bricks[0].Transform.Find("symbol").GameObject.Sprite;
        Assert.True(symbol.SortingOrder < -15, $"the symbol of a hidden brick draws at {symbol.SortingOrder}, in front of the background");
    }
}
