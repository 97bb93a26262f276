using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A button that takes typed text while it has the focus: letters, digits, signs and spaces are added, a
/// rub-out takes the last one away. Its caption shows what it holds, with a bar while it is being typed in.
/// </summary>
[RunsInPause]
public class TextFieldControl : Behaviour
{
    public string caption = "";
    public int maxLength = 32;
    public required ClickArea area;
    public required TextLabel label;
    public required Func<string> read;
    public required Action<string> write;

    public bool typing => area.focused;

    public override void Update()
    {
        string value = read();
        if (typing)
        {
            string edited = value;
            foreach (char ch in Input.typed)
            {
                if (ch == '\b') edited = edited.Length > 0 ? edited[..^1] : edited;
                else if (ch != '"' && edited.Length < maxLength) edited += ch;
            }
            if (edited != value) write(edited);
            value = edited;
        }
        if (label != null) label.text = caption + value + (typing ? "|" : "");
    }
}
