using System.Runtime.InteropServices;

namespace Phagefire.Platform;

/// <summary>
/// Broadphase on a uniform grid: boxes are filed under every cell they cover and only boxes
/// sharing a cell are compared, so the cost follows the number of near pairs. Its storage is kept
/// from step to step, so a steady scene does not allocate.
/// </summary>
internal sealed class SpatialHash
{
    // A box covering more cells than this (a screen-wide zone, a runaway size) is compared with
    // every other box instead of being filed cell by cell.
    private const long MaxCellsPerBox = 256;

    private readonly Dictionary<long, int> _firstEntryOfCell = new(CellKeyComparer.Instance);
    private readonly List<int> _wideBoxes = new();
    private CellRange[] _ranges = new CellRange[64];
    private int[] _entryBox = new int[256];
    private int[] _nextEntry = new int[256];
    private int _entryCount;
    private float _cellSize;
    private float _cellsPerUnit;

    public SpatialHash(float cellSize) => CellSize = cellSize;

    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a positive, finite number of world units.");
            _cellSize = value;
            _cellsPerUnit = 1f / value;
        }
    }

    /// <summary>Fills <paramref name="pairs"/> with every (i, j), i &lt; j, whose boxes overlap, each pair once.</summary>
    public void FindPairs(ReadOnlySpan<Aabb> boxes, List<(int First, int Second)> pairs)
    {
        pairs.Clear();
        File(boxes);
        PairFiledBoxes(boxes, pairs);
        PairWideBoxes(boxes, pairs);
    }

    private void File(ReadOnlySpan<Aabb> boxes)
    {
        _firstEntryOfCell.Clear();
        _wideBoxes.Clear();
        _entryCount = 0;
        if (_ranges.Length < boxes.Length) _ranges = new CellRange[Math.Max(boxes.Length, _ranges.Length * 2)];

        for (int i = 0; i < boxes.Length; i++)
        {
            var range = CellsOf(boxes[i]);
            _ranges[i] = range;
            if (range.IsWide) { _wideBoxes.Add(i); continue; }
            for (int x = range.MinX; x <= range.MaxX; x++)
                for (int y = range.MinY; y <= range.MaxY; y++)
                    AddEntry(CellKey(x, y), i);
        }
    }

    private void AddEntry(long cell, int box)
    {
        if (_entryCount == _entryBox.Length)
        {
            Array.Resize(ref _entryBox, _entryCount * 2);
            Array.Resize(ref _nextEntry, _entryCount * 2);
        }
        ref int first = ref CollectionsMarshal.GetValueRefOrAddDefault(_firstEntryOfCell, cell, out bool existed);
        _entryBox[_entryCount] = box;
        _nextEntry[_entryCount] = existed ? first : -1;
        first = _entryCount++;
    }

    private void PairFiledBoxes(ReadOnlySpan<Aabb> boxes, List<(int, int)> pairs)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            var range = _ranges[i];
            if (range.IsWide) continue;
            for (int x = range.MinX; x <= range.MaxX; x++)
                for (int y = range.MinY; y <= range.MaxY; y++)
                {
                    if (!_firstEntryOfCell.TryGetValue(CellKey(x, y), out int entry)) continue;
                    for (; entry >= 0; entry = _nextEntry[entry])
                    {
                        int j = _entryBox[entry];
                        // Boxes sharing several cells are reported only from the first cell they share.
                        if (j <= i || !IsFirstSharedCell(range, _ranges[j], x, y)) continue;
                        if (boxes[i].Overlaps(boxes[j])) pairs.Add((i, j));
                    }
                }
        }
    }

    private void PairWideBoxes(ReadOnlySpan<Aabb> boxes, List<(int, int)> pairs)
    {
        foreach (int wide in _wideBoxes)
            for (int other = 0; other < boxes.Length; other++)
            {
                // Two wide boxes meet once, from the lower one.
                if (other == wide || (_ranges[other].IsWide && other < wide)) continue;
                if (boxes[wide].Overlaps(boxes[other])) pairs.Add((Math.Min(wide, other), Math.Max(wide, other)));
            }
    }

    private static bool IsFirstSharedCell(in CellRange a, in CellRange b, int x, int y) =>
        x == Math.Max(a.MinX, b.MinX) && y == Math.Max(a.MinY, b.MinY);

    private CellRange CellsOf(in Aabb box)
    {
        // Float-to-int casts saturate, so huge or infinite boxes land on the edge cells (and count as wide).
        int minX = (int)MathF.Floor(box.Min.X * _cellsPerUnit), maxX = (int)MathF.Floor(box.Max.X * _cellsPerUnit);
        int minY = (int)MathF.Floor(box.Min.Y * _cellsPerUnit), maxY = (int)MathF.Floor(box.Max.Y * _cellsPerUnit);
        long cells = ((long)maxX - minX + 1) * ((long)maxY - minY + 1);
        return new CellRange(minX, minY, maxX, maxY, cells > MaxCellsPerBox);
    }

    private static long CellKey(int x, int y) => ((long)x << 32) | (uint)y;

    private readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY, bool IsWide);

    /// <summary>Spreads packed (x, y) keys over the table; the default long hash folds x onto y.</summary>
    private sealed class CellKeyComparer : IEqualityComparer<long>
    {
        public static readonly CellKeyComparer Instance = new();

        public bool Equals(long a, long b) => a == b;

        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }
}
