using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>Whether a step's input shows a player: a key, a click, a touch that begins, moves or ends, pointer motion.</summary>
public static class PlayerActivity
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static bool Any(TouchInput input)
    {
        if (input.click != null || input.pointerAxisX != 0f) return true;
        if (input.touchCount > 0 && input.GetTouch(0).phase != TouchPhase.Stationary) return true;
        foreach (var key in AllKeys)
            if (input.GetKey(key)) return true;
        return false;
    }

    public static List<Key> HeldKeys(TouchInput input) => AllKeys.Where(input.GetKey).ToList();
}
