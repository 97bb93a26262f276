using System.Runtime.CompilerServices;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The game's class-level values, snapshotted before any game code runs so a new run can start from them.</summary>
public static class GameClassState
{
#pragma warning disable CA2255 // the snapshot must come before any game code runs, which only a module initializer guarantees
    [ModuleInitializer]
    internal static void CaptureInitialValues() => ClassLevelState.Capture(typeof(GameClassState).Assembly);
#pragma warning restore CA2255

    /// <summary>Every class-level value of the game back to its initial value (a new test, a new in-process run).</summary>
    public static void Reset() => ClassLevelState.Restore(typeof(GameClassState).Assembly);
}
