using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>F3 shows and hides the game director's diagnostic read-outs.</summary>
[RunsInPause]
public class DiagnosticsToggle : Behaviour
{
    public required GameObject Labels;

    public override void Update()
    {
        if (Input.GetKeyDown(Key.F3)) Labels.SetActive(!Labels.ActiveSelf);
    }
}
