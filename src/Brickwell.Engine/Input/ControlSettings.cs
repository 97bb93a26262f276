namespace Brickwell.Engine;

/// <summary>What the player set of the controls: the actions' keys, the keyboard paddle's top speed (world units per second) and the mouse's sensitivity.</summary>
public readonly record struct ControlSettings(KeyBindings Keys, float KeySpeed, float PointerGain);
