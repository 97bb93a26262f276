namespace Brickwell.Engine;

/// <summary>
/// Finds overlapping trigger areas each step (sweep and prune along x over a list kept sorted) and
/// delivers begin, stay and end. Allocation-free once its lists have grown to the scene's size.
/// </summary>
internal sealed class ContactSystem
{
    private readonly List<TriggerArea> areas = new();
    private TriggerArea[] sorted = new TriggerArea[64];
    private int sortedCount;
    private List<long> previous = new(), current = new();
    private HashSet<long> previousSet = new(), currentSet = new();
    private readonly Dictionary<int, TriggerArea> byId = new();
    private int nextId = 1;

    public void Register(TriggerArea area)
    {
        area.id = nextId++;
        area.live = true;
        areas.Add(area);
        byId[area.id] = area;
    }

    /// <summary>Removes a destroyed object's area; the other side of each contact it had gets "end".</summary>
    public void Unregister(TriggerArea area)
    {
        area.live = false;
        areas.Remove(area);
        byId.Remove(area.id);
        for (int i = previous.Count - 1; i >= 0; i--)
        {
            long key = previous[i];
            int a = (int)(key >> 32), b = (int)(key & 0xFFFFFFFF);
            if (a != area.id && b != area.id) continue;
            previous.RemoveAt(i);
            previousSet.Remove(key);
            if (byId.TryGetValue(a == area.id ? b : a, out var other) && !other.GameObject.destroyed)
                Deliver(other, area, Phase.Exit);
        }
    }

    public void Clear()
    {
        foreach (var a in areas) a.live = false;
        areas.Clear();
        areas.TrimExcess();
        byId.Clear();
        byId.TrimExcess();
        foreach (var pairs in new[] { previous, current }) { pairs.Clear(); pairs.TrimExcess(); }
        foreach (var pairs in new[] { previousSet, currentSet }) { pairs.Clear(); pairs.TrimExcess(); }
        sorted = new TriggerArea[64];
        sortedCount = 0;
    }

    public int AreaCount => areas.Count;

    public void Step()
    {
        // Gather the areas that take part this step and refresh their bounds.
        if (sorted.Length < areas.Count) Array.Resize(ref sorted, areas.Count * 2);
        int lastCount = sortedCount;
        sortedCount = 0;
        foreach (var area in areas)
        {
            if (!area.Enabled || !area.GameObject.ActiveInHierarchy || area.GameObject.destroyed) continue;
            area.UpdateBounds();
            sorted[sortedCount++] = area;
        }
        // Slots past the end would keep the areas of destroyed objects, and all they hold, alive.
        if (lastCount > sortedCount) Array.Clear(sorted, sortedCount, lastCount - sortedCount);
        InsertionSortByMinX();

        current.Clear();
        currentSet.Clear();
        for (int i = 0; i < sortedCount; i++)
        {
            var a = sorted[i];
            for (int j = i + 1; j < sortedCount; j++)
            {
                var b = sorted[j];
                if (b.minX > a.maxX) break;
                if (a.GameObject == b.GameObject || !TriggerArea.Overlap(a, b)) continue;
                long key = a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
                if (currentSet.Add(key)) current.Add(key);
            }
        }

        // Ends first (so a ball leaving one brick and entering its neighbour sees them in that order),
        // then begins and stays in the order the sweep found them.
        foreach (long key in previous)
            if (!currentSet.Contains(key)) DeliverPair(key, Phase.Exit);
        foreach (long key in current)
            DeliverPair(key, previousSet.Contains(key) ? Phase.Stay : Phase.Enter);

        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
    }

    private void InsertionSortByMinX()
    {
        // The order barely changes between steps, so insertion sort is close to linear.
        for (int i = 1; i < sortedCount; i++)
        {
            var item = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j].minX > item.minX)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
    }

    private enum Phase { Enter, Stay, Exit }

    private void DeliverPair(long key, Phase phase)
    {
        if (!byId.TryGetValue((int)(key >> 32), out var a) || !byId.TryGetValue((int)(key & 0xFFFFFFFF), out var b)) return;
        if (phase == Phase.Exit)
        {
            // An ending contact reaches every side that still exists, also when the other was destroyed.
            if (!a.GameObject.destroyed) Deliver(a, b, phase);
            if (!b.GameObject.destroyed) Deliver(b, a, phase);
            return;
        }
        if (a.GameObject.destroyed || b.GameObject.destroyed) return;
        Deliver(a, b, phase);
        if (a.GameObject.destroyed || b.GameObject.destroyed) return;
        Deliver(b, a, phase);
    }

    private static void Deliver(TriggerArea to, TriggerArea other, Phase phase)
    {
        var list = to.GameObject.behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.Enabled) continue;
            switch (phase)
            {
                case Phase.Enter: behaviour.OnTriggerEnter(other); break;
                case Phase.Stay: behaviour.OnTriggerStay(other); break;
                default: behaviour.OnTriggerExit(other); break;
            }
            if (to.GameObject.destroyed) return;
        }
    }
}
