namespace Brickwell.Game;

/// <summary>The class-level request flags: an owner's pass takes each one it finds raised, and clears it.</summary>
public static class Request
{
    /// <summary>True when the flag was raised; the flag is down afterwards either way.</summary>
    public static bool Take(ref bool flag)
    {
        if (!flag) return false;
        flag = false;
        return true;
    }
}
