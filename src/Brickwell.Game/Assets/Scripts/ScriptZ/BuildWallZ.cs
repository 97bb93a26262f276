#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A wall builder of the second director's family that lays nothing: the screen that carries it builds its wall through <see cref="BuildWall"/>.</summary>
public class BuildWallZ : Behaviour
{
}
