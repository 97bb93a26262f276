using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Whether a step's input shows a player: a key or a typed letter, a click, a touch that begins, moves or ends, pointer
/// motion either way. A mouse resting over the window is no activity.
/// </summary>
public sealed class PlayerActivity
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private Vector2? lastPointer;

    public bool Seen(TouchInput input)
    {
        bool moved = input.pointer != lastPointer && lastPointer != null && input.pointer != null;
        lastPointer = input.pointer;
        if (moved || input.click != null || input.pointerAxisX != 0f || input.typed.Length > 0) return true;
        if (input.touchCount > 0 && input.GetTouch(0).phase != TouchPhase.Stationary) return true;
        foreach (var key in AllKeys)
            if (input.GetKey(key)) return true;
        return false;
    }

    public static List<Key> HeldKeys(TouchInput input) => AllKeys.Where(input.GetKey).ToList();
}
