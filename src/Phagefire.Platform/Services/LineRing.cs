namespace Phagefire.Platform;

/// <summary>
/// The latest <c>keep</c> lines, their letters laid one after another in a circular buffer. The
/// buffer grows (never shrinks) when the kept lines do not fit, so once it is as large as they need,
/// adding a line allocates nothing.
/// </summary>
internal sealed class LineRing(int keep)
{
    // Room for the kept lines at a typical length, so a full log seldom has to grow.
    private const int LettersPerLine = 16;

    private char[] _letters = new char[Math.Max(1, keep) * LettersPerLine];
    private readonly int[] _starts = new int[keep];
    private readonly int[] _lengths = new int[keep];
    // Slot of the oldest line, and how many lines are kept.
    private int _first, _count;

    public void Add(ReadOnlySpan<char> line)
    {
        if (keep <= 0) return;
        if (_count == keep) DropOldest();
        int start = PlaceFor(line.Length);
        line.CopyTo(_letters.AsSpan(start));
        int slot = Slot(_count);
        _starts[slot] = start;
        _lengths[slot] = line.Length;
        _count++;
    }

    public string[] ToArray()
    {
        var lines = new string[_count];
        for (int i = 0; i < _count; i++) lines[i] = Line(Slot(i)).ToString();
        return lines;
    }

    public bool Contains(ReadOnlySpan<char> line)
    {
        for (int i = 0; i < _count; i++)
            if (Line(Slot(i)).SequenceEqual(line)) return true;
        return false;
    }

    private ReadOnlySpan<char> Line(int slot) => _letters.AsSpan(_starts[slot], _lengths[slot]);

    private int Slot(int age) => (_first + age) % keep;

    private void DropOldest()
    {
        _first = Slot(1);
        _count--;
    }

    /// <summary>Where a line of <paramref name="length"/> letters goes without covering a kept one.</summary>
    private int PlaceFor(int length)
    {
        if (_count == 0) return EnsureFits(0, length);
        int oldest = _starts[_first];
        int newest = Slot(_count - 1);
        int end = _starts[newest] + _lengths[newest];
        // Not wrapped: the letters run from the oldest line to the end; the room is after them or
        // before the oldest line. Wrapped: the room is between the newest line and the oldest.
        if (_starts[newest] >= oldest)
        {
            if (end + length <= _letters.Length) return end;
            if (length <= oldest) return 0;
        }
        else if (end + length <= oldest) return end;
        return Compact(length);
    }

    private int EnsureFits(int start, int length)
    {
        if (start + length > _letters.Length) _letters = new char[Math.Max(_letters.Length * 2, start + length)];
        return start;
    }

    /// <summary>Copies the kept lines, oldest first, to the start of a larger buffer; returns where the next line goes.</summary>
    private int Compact(int length)
    {
        int used = 0;
        for (int i = 0; i < _count; i++) used += _lengths[Slot(i)];
        var larger = new char[Math.Max(_letters.Length * 2, used + length)];
        int at = 0;
        for (int i = 0; i < _count; i++)
        {
            int slot = Slot(i);
            Line(slot).CopyTo(larger.AsSpan(at));
            _starts[slot] = at;
            at += _lengths[slot];
        }
        _letters = larger;
        return at;
    }
}
