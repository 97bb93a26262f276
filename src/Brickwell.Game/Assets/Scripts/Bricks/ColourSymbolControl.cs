using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// "Clear colours": the symbol of the brick's colour, a child of the brick, drawn just in front of the
/// brick's own picture wherever that goes (behind the background under invisibility, so it gives
/// nothing away) and as faint as it is.
/// </summary>
public class ColourSymbolControl : Behaviour
{
    public required SpriteRenderer Brick, Symbol;

    /// <summary>Gives a brick of a code its symbol when the player asked for clear colours; bricks told by their drawing get none.</summary>
    public static void Mark(GameObject brick, int code)
    {
        if (ColourSymbolArt.Symbol(code) is not { } picture || GameRun.Current?.Prefs is not { } prefs || !Comfort.ClearColours(prefs)) return;
        var symbol = brick.AddChild("symbol", System.Numerics.Vector2.Zero).Add(new SpriteRenderer(picture, 2));
        brick.Add(new ColourSymbolControl { Brick = brick.Require<SpriteRenderer>(), Symbol = symbol });
    }

    public override void Awake() => LateUpdate();

    public override void LateUpdate()
    {
        Symbol.SortingOrder = Brick.SortingOrder + 1;
        Symbol.Color = Symbol.Color.WithAlpha(Brick.Color.A);
    }
}
