namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The open cells of one search in storage slots, whose order breaks ties between equal costs: a new cell takes
/// the slot vacated last, else a new slot after every slot used so far; replacing a cell's entry keeps its slot;
/// the next cell is the first in slot order with the strictly smallest f.
/// </summary>
internal sealed class AStarOpenList
{
    private struct Entry
    {
        public int cell;
        public int x;
        public int y;
        public int px;
        public int py;
        public int f;
        public int g;
        public bool used;
    }

    private Entry[] _slots = new Entry[64];
    private int[] _vacated = new int[64];
    private int[] _slotOf = Array.Empty<int>();
    private int _high;
    private int _vacatedCount;

    /// <summary>Readies the list, clean since the last search, for a search over <paramref name="cells"/> cell indexes.</summary>
    public void Reset(int cells)
    {
        if (_slotOf.Length >= cells) return;
        _slotOf = new int[cells];
        Array.Fill(_slotOf, -1);
    }

    /// <summary>Empties the list, touching only the slots its search used.</summary>
    public void Clean()
    {
        for (var i = 0; i < _high; i++)
        {
            if (_slots[i].used) _slotOf[_slots[i].cell] = -1;
        }
        Array.Clear(_slots, 0, _high);
        _high = 0;
        _vacatedCount = 0;
    }

    /// <summary>The recorded g of an open cell; false when the cell is not open.</summary>
    public bool TryGetG(int cell, out int g)
    {
        var slot = _slotOf[cell];
        g = slot >= 0 ? _slots[slot].g : 0;
        return slot >= 0;
    }

    public void Add(int cell, int x, int y, int px, int py, int f, int g)
    {
        int slot;
        if (_vacatedCount > 0)
        {
            slot = _vacated[--_vacatedCount];
        }
        else
        {
            if (_high == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
            slot = _high++;
        }
        _slotOf[cell] = slot;
        _slots[slot] = new Entry { cell = cell, x = x, y = y, px = px, py = py, f = f, g = g, used = true };
    }

    /// <summary>A cheaper way to an open cell: its entry changes in place.</summary>
    public void Replace(int cell, int px, int py, int f, int g)
    {
        ref var entry = ref _slots[_slotOf[cell]];
        entry.px = px;
        entry.py = py;
        entry.f = f;
        entry.g = g;
    }

    /// <summary>
    /// Takes out the first entry in slot order whose f is strictly below every earlier one and hands it back;
    /// false when nothing is open.
    /// </summary>
    public bool TakeBest(ref int min, out int x, out int y, out int px, out int py, out int g)
    {
        var best = -1;
        for (var i = 0; i < _high; i++)
        {
            if (_slots[i].used && _slots[i].f < min)
            {
                min = _slots[i].f;
                best = i;
            }
        }
        if (best < 0)
        {
            x = y = px = py = g = 0;
            return false;
        }
        ref var entry = ref _slots[best];
        (x, y, px, py, g) = (entry.x, entry.y, entry.px, entry.py, entry.g);
        entry.used = false;
        _slotOf[entry.cell] = -1;
        if (_vacatedCount == _vacated.Length) Array.Resize(ref _vacated, _vacated.Length * 2);
        _vacated[_vacatedCount++] = best;
        return true;
    }
}
