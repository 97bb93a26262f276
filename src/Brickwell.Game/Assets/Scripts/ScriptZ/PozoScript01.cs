#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>A well of the second director's family, without behaviour of its own: the wells' flicker is <see cref="BackgroundController"/>'s.</summary>
public class PozoScript01 : Behaviour
{
}
