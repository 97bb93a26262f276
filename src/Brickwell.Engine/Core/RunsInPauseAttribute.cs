using System.Collections.Concurrent;

namespace Brickwell.Engine;

/// <summary>
/// Marks a behaviour that goes on while the game is paused (a step whose time scale is 0): the panels,
/// the buttons' looks, the scoreboard's messages, the music, the menus. Every other behaviour is part of
/// the play and holds still in a pause: no first-frame code, no contacts, no passes, and its object's
/// sounds wait. The mark is inherited. On a field of a play behaviour it says the value belongs to what
/// runs in a pause (a question the pause card asks), so it is no part of the play's state.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class RunsInPauseAttribute : Attribute
{
    private static readonly ConcurrentDictionary<Type, bool> marked = new();

    internal static bool IsOn(Type type) => marked.GetOrAdd(type, static t => t.IsDefined(typeof(RunsInPauseAttribute), inherit: true));
}
