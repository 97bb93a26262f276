using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A button that takes typed text while it has the focus: letters, digits and signs are added, Backspace
/// takes the last one away. Its caption shows what it holds, with a bar while it is being typed in.
/// </summary>
public class TextFieldControl : Behaviour
{
    public string caption = "";
    public int maxLength = 32;
    public ClickArea area;
    public TextLabel label;
    public Func<string> read;
    public Action<string> write;

    public bool typing => area != null && area.focused;

    public override void Update()
    {
        string value = read?.Invoke() ?? "";
        if (typing)
        {
            string edited = value;
            if (Input.GetKeyDown(Key.Backspace) && edited.Length > 0) edited = edited[..^1];
            foreach (char ch in Input.typed)
                if (ch != '"' && edited.Length < maxLength) edited += ch;
            if (edited != value) write?.Invoke(edited);
            value = edited;
        }
        if (label != null) label.text = caption + value + (typing ? "|" : "");
    }
}
