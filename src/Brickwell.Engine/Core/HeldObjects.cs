namespace Brickwell.Engine;

/// <summary>
/// An object one screen hands to the next (the level set being played, the one being edited). Class-level
/// state holds only plain values, so its owner keeps the number <see cref="Put"/> gives; a reset puts that
/// number back to 0, which holds nothing, and the object is let go when the next one is put.
/// </summary>
public sealed class HeldObjects<T> where T : class
{
    private readonly object gate = new();
    private int last;
    private int heldKey;
    private T? held;

    public int Put(T value)
    {
        lock (gate)
        {
            last++;
            heldKey = last;
            held = value;
            return last;
        }
    }

    public T? Get(int key)
    {
        lock (gate) return key != 0 && key == heldKey ? held : null;
    }
}
