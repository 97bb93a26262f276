using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A button that takes typed text while it has the focus: letters, digits, signs and spaces are added, a
/// rub-out takes the last one away; Enter or Escape ends the typing. Its caption shows what it holds, with a
/// bar while it is being typed in.
/// </summary>
[RunsInPause]
public class TextFieldControl : Behaviour
{
    public string Caption = "";
    public int MaxLength = 32;
    public required ClickArea Area;
    public required TextLabel Label;
    public required Func<string> Read;
    public required Action<string> Write;

    public bool Typing => Area.Focused;

    public override void Awake() => Area.TakesText = true;

    public override void Update()
    {
        string value = Read();
        if (Typing)
        {
            string edited = value;
            foreach (char ch in Input.Typed)
            {
                if (ch == '\b') edited = edited.Length > 0 ? edited[..^1] : edited;
                else if (ch != '"' && edited.Length < MaxLength) edited += ch;
            }
            if (edited != value) Write(edited);
            value = edited;
        }
        if (Label != null) Label.Text = Caption + value + (Typing ? "|" : "");
    }
}
