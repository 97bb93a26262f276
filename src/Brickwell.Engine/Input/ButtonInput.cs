using System.Numerics;

namespace Brickwell.Engine;

/// <summary>
/// The screen's buttons as a desktop player uses them: the mouse lights the button under it and presses
/// it, a click acts on the topmost one; the arrow keys and Tab move the selection through the focusable
/// buttons in reading order (top to bottom, left to right) and Enter or Space presses the selected one.
/// Whenever focusable buttons are shown one of them is selected (the preferred one, else the first), so
/// Enter always has a meaning; buttons that have just come up take the selection (the preferred one, else
/// the first of them in reading order). Escape goes to the topmost button that takes it (the close of a
/// card), and a modal button leaves every button of a lower order out of reach; when the card goes, the
/// button selected under it is selected again. On a field that takes text, Enter and Escape end the typing.
/// </summary>
public sealed class ButtonInput
{
    private readonly List<ClickArea> shown = new();
    private readonly List<ClickArea> ring = new();
    private readonly HashSet<ClickArea> lastRing = new();
    private ClickArea? focus;
    private ClickArea? hidden;
    private ClickArea? mouseHeld;
    private ClickArea? keyHeld;
    private Vector2? lastPointer;
    private bool wasDown;

    public ClickArea? Focused => focus;

    /// <summary>Runs this step's buttons; true when a button took the step's click or key, which then ends no touch.</summary>
    public bool Step(World world, TouchInput input, ScreenInfo screen)
    {
        Collect(world);
        Vector2? pointer = input.Pointer is { } p ? FieldMapping.ScreenToWorld(p, screen) : null;
        ClickArea? under = pointer is { } at ? Topmost(at) : null;

        // Buttons that have just come up (a panel, a card) take the selection, as a new dialog does: the
        // preferred one among them, else the first in reading order.
        ClickArea? arrived = null;
        foreach (var b in ring)
            if (!lastRing.Contains(b) && (arrived == null || (b.Preferred && !arrived.Preferred))) arrived = b;
        // A card over the screen hides the selected button without taking it away: as the card goes, the
        // selection comes back to it, as a closed dialog gives it back to the control that opened it.
        if (hidden != null && (hidden.GameObject.IsDestroyed || ring.Contains(hidden)))
        {
            if (!hidden.GameObject.IsDestroyed && !lastRing.Contains(hidden)) arrived = hidden;
            hidden = null;
        }
        lastRing.Clear();
        lastRing.UnionWith(ring);
        var before = focus;
        if (arrived != null) focus = arrived;
        if (focus != null && !ring.Contains(focus)) focus = null;
        // Hidden, not gone: under a card's shade, or put away as a card's own buttons came up.
        if (before != null && before != focus && !ring.Contains(before) && !before.GameObject.IsDestroyed
            && (arrived != null || (before.Enabled && before.GameObject.ActiveInHierarchy))) hidden = before;
        // Only a pointer that moves selects: the window reports a made-up place before the first motion.
        if (pointer != null && lastPointer != null && pointer != lastPointer && under is { Focusable: true }) focus = under;
        lastPointer = pointer;
        if (focus == null && ring.Count > 0) focus = PreferredOrFirst();

        bool taken = Mouse(input, under, screen);
        taken |= Keys(input);
        foreach (var b in shown)
        {
            b.Focused = b == focus;
            b.Pressed = b == keyHeld || (b == mouseHeld && b == under);
        }
        return taken;
    }

    private bool Mouse(TouchInput input, ClickArea? under, ScreenInfo screen)
    {
        if (input.PointerDown && !wasDown && under != null)
        {
            mouseHeld = under;
            under.OnPress?.Invoke();
        }
        if (mouseHeld != null && (!input.PointerDown || !shown.Contains(mouseHeld)))
        {
            var released = mouseHeld;
            mouseHeld = null;
            released.OnRelease?.Invoke();
        }
        wasDown = input.PointerDown;

        if (input.Click is not { } click) return false;
        var target = Topmost(FieldMapping.ScreenToWorld(click, screen));
        target?.OnClick?.Invoke();
        return target != null;
    }

    private bool Keys(TouchInput input)
    {
        if (focus is { TakesText: true } && (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter)))
        {
            // Escape would otherwise leave the screen, and Enter press the field it ends.
            input.ConsumeKey(Key.Escape);
            input.ConsumeKey(Key.Enter);
            LeaveText();
            return true;
        }
        bool taken = false;
        if (input.GetKeyDown(Key.Escape) && Topmost(static b => b.TakesEscape) is { } closes)
        {
            // The card's close takes the key: it does not also pause the game beneath.
            input.ConsumeKey(Key.Escape);
            closes.OnClick?.Invoke();
            taken = true;
        }
        if (ring.Count > 0)
        {
            bool arrows = focus is not { TakesArrows: true };
            if (input.GetKeyDown(Key.Tab) || (arrows && (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Right)))) Move(+1);
            if (arrows && (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Left))) Move(-1);
            if (focus != null && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)))
            {
                taken = true;
                if (focus.IsHeldButton)
                {
                    keyHeld = focus;
                    focus.OnPress?.Invoke();
                }
                else focus.OnClick?.Invoke();
            }
        }
        if (keyHeld != null && ((!input.GetKey(Key.Enter) && !input.GetKey(Key.Space)) || !shown.Contains(keyHeld)))
        {
            var released = keyHeld;
            keyHeld = null;
            released.OnRelease?.Invoke();
        }
        return taken;
    }

    private void LeaveText()
    {
        foreach (var b in ring)
            if (b.Preferred && b != focus)
            {
                focus = b;
                return;
            }
        Move(+1);
    }

    private ClickArea PreferredOrFirst()
    {
        foreach (var b in ring)
            if (b.Preferred) return b;
        return ring[0];
    }

    private void Move(int by)
    {
        int i = focus == null ? -1 : ring.IndexOf(focus);
        focus = ring[((i < 0 ? (by > 0 ? -1 : 0) : i) + by + ring.Count) % ring.Count];
    }

    private void Collect(World world)
    {
        shown.Clear();
        ring.Clear();
        // By index: a foreach over the read-only list would box its enumerator every step.
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            var b = o.Button;
            if (b == null || !b.Enabled || o.IsDestroyed || !o.ActiveInHierarchy) continue;
            shown.Add(b);
        }
        // A card over the screen leaves the buttons beneath it out of reach.
        int floor = int.MinValue;
        foreach (var b in shown)
            if (b.Modal) floor = Math.Max(floor, b.Order);
        // Kept in place by hand: a predicate over the floor would be a new closure every step.
        int kept = 0;
        for (int i = 0; i < shown.Count; i++)
            if (shown[i].Order >= floor) shown[kept++] = shown[i];
        shown.RemoveRange(kept, shown.Count - kept);
        foreach (var b in shown)
            if (b.Focusable) ring.Add(b);
        // Reading order: rows from the top (a little slack so one row shares its y), then from the left.
        ring.Sort(static (a, b) =>
        {
            Vector2 pa = a.Transform.Position, pb = b.Transform.Position;
            if (MathF.Abs(pa.Y - pb.Y) > 0.05f) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
    }

    private ClickArea? Topmost(Vector2 world) => Topmost(b => b.Contains(world));

    private ClickArea? Topmost(Func<ClickArea, bool> takes)
    {
        ClickArea? best = null;
        foreach (var b in shown)
            if (takes(b) && (best == null || b.Order >= best.Order)) best = b;
        return best;
    }
}
