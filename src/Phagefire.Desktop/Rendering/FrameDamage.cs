namespace Phagefire.Desktop;

/// <summary>
/// Which parts of the window a frame must paint again, when the window keeps its last frame: each
/// item's survey (<see cref="ItemSurvey"/>) is held beside the last frame's, and wherever an item's
/// hash changed, both where it was and where it is now are painted again. A menu whose buttons
/// pulse and whose gear turns repaints a few small rectangles a frame, not the whole window.
/// </summary>
internal sealed class FrameDamage
{
    // Past this share of the area, or this many rectangles, painting it all is as cheap and simpler.
    private const float MostShare = 0.5f;
    private const int MostRectangles = 12;

    private Item[] _last = new Item[256], _now = new Item[256];
    private int _lastCount, _nowCount;
    private bool _lastUsable;

    /// <summary>Starts the items of a new frame.</summary>
    public void Begin() => _nowCount = 0;

    /// <summary>The next item in drawing order: what draws it, and its survey.</summary>
    public void Add(object owner, ItemSurvey survey)
    {
        if (_nowCount == _now.Length)
        {
            Array.Resize(ref _now, _now.Length * 2);
            Array.Resize(ref _last, _now.Length);
        }
        _now[_nowCount++] = new Item(owner, survey.Hash, survey.Bounds);
    }

    public int Count => _nowCount;
    public object Owner(int index) => _now[index].Owner;
    public PixelRect Bounds(int index) => _now[index].Bounds;

    /// <summary>
    /// Ends the frame's items and says what to paint: false for the whole window (the items or their
    /// order changed, or <paramref name="whole"/> asks for it, or too much changed); true with the
    /// rectangles of <paramref name="area"/> to paint again in <paramref name="into"/>, none when
    /// nothing changed.
    /// </summary>
    public bool Compare(PixelRect area, bool whole, List<PixelRect> into)
    {
        into.Clear();
        bool partial = !whole && _lastUsable && _lastCount == _nowCount && Changes(area, into);
        if (!partial) into.Clear();
        (_last, _now) = (_now, _last);
        _lastCount = _nowCount;
        _lastUsable = true;
        return partial;
    }

    /// <summary>The next frame is painted whole (the window's picture cannot be trusted).</summary>
    public void Forget() => _lastUsable = false;

    private bool Changes(PixelRect area, List<PixelRect> into)
    {
        for (int i = 0; i < _nowCount; i++)
        {
            ref var now = ref _now[i];
            ref var last = ref _last[i];
            if (!ReferenceEquals(now.Owner, last.Owner)) return false;
            if (now.Hash == last.Hash) continue;
            Include(last.Bounds.Within(area), into);
            Include(now.Bounds.Within(area), into);
            if (into.Count > MostRectangles) return false;
        }
        long painted = 0;
        foreach (var r in into) painted += r.Area;
        return painted <= MostShare * area.Area;
    }

    // Rectangles that overlap are joined, so no pixel is painted twice over.
    private static void Include(PixelRect rect, List<PixelRect> into)
    {
        if (rect.IsEmpty) return;
        for (int i = 0; i < into.Count; i++)
        {
            if (!into[i].Overlaps(rect)) continue;
            rect = rect.Union(into[i]);
            into.RemoveAt(i);
            i = -1;
        }
        into.Add(rect);
    }

    private readonly record struct Item(object Owner, ulong Hash, PixelRect Bounds);
}
