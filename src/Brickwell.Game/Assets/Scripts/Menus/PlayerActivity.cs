using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Whether a step's input shows a player: a key or a typed letter, a click, a touch that begins, moves or ends, pointer
/// motion either way. A mouse resting over the window is no activity.
/// </summary>
public sealed class PlayerActivity
{
    private static readonly Key[] allKeys = Enum.GetValues<Key>();
    private Vector2? lastPointer;

    public bool Seen(TouchInput input)
    {
        bool moved = input.Pointer != lastPointer && lastPointer != null && input.Pointer != null;
        lastPointer = input.Pointer;
        if (moved || input.Click != null || input.PointerAxisX != 0f || input.Typed.Length > 0) return true;
        if (input.TouchCount > 0 && input.GetTouch(0).Phase != TouchPhase.Stationary) return true;
        foreach (var key in allKeys)
            if (input.GetKey(key)) return true;
        return false;
    }

    public static List<Key> HeldKeys(TouchInput input) => allKeys.Where(input.GetKey).ToList();
}
