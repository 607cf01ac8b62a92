using System.Numerics;
using System.Runtime.CompilerServices;
using Phagefire.Platform;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Sprite pictures drawn once per size on screen into render textures, so that a frame draws one
/// textured quad per sprite instead of all of its triangles. A sprite seen at a size twice (two of
/// them in one frame, or one in two frames running) is drawn into a page at the start of the next
/// frame; until then, and whenever there is no room, it is drawn as triangles. Its picture is drawn
/// on the window's own pixel grid where it stood when asked, so a sprite that stays put looks as its
/// triangles do.
/// <para>
/// Memory is bounded and taken at the start: 2 shared pages of 2048 pixels square (3 for a window
/// over 1200 pixels tall, where everything is larger), made when the atlas first draws, and at most
/// <see cref="MostLargePages"/> pages of their own for pictures taller than a quarter of a page (half
/// of one in a tall window: the play field's background), none over one and a half times the game's
/// area on screen: at most 32 + 9 MB for a 540x960 window, 48 + 37 MB for 1080x1920, at 4 bytes a
/// pixel and no depth buffers.
/// </para>
/// <para>
/// New pictures go to one current page until it is full, and then to the page least recently drawn
/// from (and not in the last frame), emptied; when none can be, no picture is asked for during the
/// next half second. A picture drawn from an older page is made again on the current one, so the
/// pictures in use gather on one page and the others fall idle: the software rasterizer's frame
/// costs about three times as much when its pictures are spread over three pages as over one (eight
/// giant waves at 540x960), and a page large enough for a busy field's pictures is turned seldom.
/// </para>
/// </summary>
internal sealed class SpriteAtlas(ShapeTessellator tessellator, RlglTriangles output) : IDisposable
{
    public const int MostLargePages = 3;
    private const int TallWindow = 1200;
    private const int FullFrames = 30;
    private const float LargestScreens = 1.5f;
    // Sizes are told apart in steps of 1/16 of a doubling (about 4 %): a picture drawn at one size is
    // stretched to the others of its step (by at most about 2 %, which shows as nothing), so a sprite
    // that pulses or grows finds its pictures made after a few frames.
    private const float StepsPerDoubling = 16f;
    private const int SizesPerSprite = 8;
    // Until its own is made, a picture up to this many steps from the size asked for (about 9 %) stands in, stretched.
    private const int NearEnough = 2;
    private const int MostWantedPerFrame = 128;
    // A clear pixel around each picture, so that sampling at its edge never reads a neighbour.
    private const int Pad = 1;

    private readonly ConditionalWeakTable<Sprite, Sizes> _sprites = new();
    private readonly TriangleList _cut = new();
    private const int MostPages = 3;
    private const int PageSize = 2048;
    private readonly Stack<AtlasPage> _spare = Spares();
    private readonly List<AtlasPage> _pages = new(MostPages);
    private readonly List<AtlasPage> _large = new(MostLargePages);
    private readonly Wanted[] _wanted = new Wanted[MostWantedPerFrame];
    private int _wantedCount;
    private long _frame = 1;
    private AtlasPage? _open, _current;
    private int _mostPages = 2, _tallestOnShelf = PageSize / 4;
    private bool _cannotLoad;
    private long _fullUntil;
    private float _largestArea;

    /// <summary>Draws the pictures asked for in the last frame into their pages; call before the frame draws anything.</summary>
    /// <returns>Whether any was asked for: sprites may look a shade different from this frame on.</returns>
    public bool BeginFrame(Letterbox box)
    {
        bool wanted = _wantedCount > 0;
        _frame++;
        // The shared pages are all made at once, so that the memory they take is taken at the start
        // and stays as it is; a window grown tall gets one more.
        _mostPages = box.Height > TallWindow ? MostPages : MostPages - 1;
        _tallestOnShelf = box.Height > TallWindow ? PageSize / 2 : PageSize / 4;
        while (!_cannotLoad && _pages.Count < _mostPages) LoadPage();
        _largestArea = LargestScreens * box.Width * box.Height;
        for (int i = 0; i < _wantedCount; i++)
        {
            ref var w = ref _wanted[i];
            Make(w.Sprite!, w.Pixels, w.Origin);
            w = default;
        }
        _wantedCount = 0;
        return wanted;
    }

    /// <summary>
    /// The picture of <paramref name="sprite"/> at <paramref name="pixels"/> window pixels per unit, if
    /// one is ready; otherwise it is noted as wanted, <paramref name="to"/> saying where it stands.
    /// </summary>
    public bool TryGet(Sprite sprite, Vector2 pixels, in WindowTransform to, out AtlasCell cell)
    {
        if (!_sprites.TryGetValue(sprite, out var sizes))
        {
            sizes = new Sizes();
            _sprites.Add(sprite, sizes);
        }
        int keyX = Step(pixels.X), keyY = Step(pixels.Y);
        int nearest = -1, nearestSteps = NearEnough + 1;
        var entries = sizes.Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            if (e.Page is not { } page) continue;
            if (e.Generation != page.Generation) { e.Page = null; continue; }
            int steps = Math.Max(Math.Abs(e.KeyX - keyX), Math.Abs(e.KeyY - keyY));
            if (steps < nearestSteps) (nearest, nearestSteps) = (i, steps);
        }
        bool found = nearest >= 0;
        if (found)
        {
            ref var e = ref entries[nearest];
            e.Page!.LastUsed = e.Used = _frame;
            cell = e.Cell;
            if (nearestSteps == 0)
            {
                // Drawn from an older page for now, and made again on the current one.
                if (!IsCurrent(e.Page) && e.Queued != _frame && _wantedCount < MostWantedPerFrame && _frame >= _fullUntil)
                {
                    e.Queued = _frame;
                    _wanted[_wantedCount++] = new Wanted(sprite, pixels, Origin(to));
                }
                return true;
            }
        }
        else cell = default;
        // Seen at this size a frame ago (or already in this one): worth a picture.
        ref var want = ref sizes.Wants[0];
        foreach (ref var w in sizes.Wants.AsSpan())
        {
            if (w.KeyX == keyX && w.KeyY == keyY) { want = ref w; break; }
            if (w.Frame < want.Frame) want = ref w;
        }
        if (want.KeyX == keyX && want.KeyY == keyY && want.Frame >= _frame - 1 && want.Queued != _frame && _wantedCount < MostWantedPerFrame && _frame >= _fullUntil)
        {
            want.Queued = _frame;
            _wanted[_wantedCount++] = new Wanted(sprite, pixels, Origin(to));
        }
        else if (want.KeyX != keyX || want.KeyY != keyY) want = new Want { KeyX = keyX, KeyY = keyY };
        want.Frame = _frame;
        return found;
    }

    private void Make(Sprite sprite, Vector2 pixels, Vector2 origin)
    {
        // Cut afresh at this very size into a list kept for it, not the triangle cache: a picture is cut once.
        _cut.Clear();
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) tessellator.Add(shapes[i], pixels, _cut);
        var mesh = _cut.Vertices;
        if (mesh.IsEmpty || !_sprites.TryGetValue(sprite, out var sizes)) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        // The sprite's top-left corner in the window (its y grows down), and where its origin lands: the
        // picture keeps the fraction of a pixel the sprite stood at.
        float left = origin.X + min.X * pixels.X, top = origin.Y - max.Y * pixels.Y;
        float phaseX = left - MathF.Floor(left), phaseY = top - MathF.Floor(top);
        int width = (int)MathF.Ceiling(phaseX + (max.X - min.X) * pixels.X) + 2 * Pad;
        int height = (int)MathF.Ceiling(phaseY + (max.Y - min.Y) * pixels.Y) + 2 * Pad;
        if ((float)width * height > _largestArea) return;
        if (Place(width, height, out int x, out int y) is not { } page)
        {
            _fullUntil = _frame + FullFrames;
            return;
        }

        // Page pixels of the sprite's origin: its units map onto the page as onto the window, y down.
        float originX = x + Pad + phaseX - min.X * pixels.X;
        float originY = y + Pad + phaseY + max.Y * pixels.Y;
        Open(page);
        output.Draw(mesh, new WindowTransform(new Vector2(originX, originY), new Vector2(pixels.X, 0f), new Vector2(0f, -pixels.Y)));

        // The quad covers the sprite's own triangles and no more (the clear border is only read, by
        // the filter at its edge); a render texture's rows run bottom up.
        float pw = page.Width, ph = page.Height;
        float left0 = x + Pad + phaseX, top0 = y + Pad + phaseY;
        float right0 = left0 + (max.X - min.X) * pixels.X, bottom0 = top0 + (max.Y - min.Y) * pixels.Y;
        var cell = new AtlasCell(page.Target.Texture.Id,
            new Vector2(left0 / pw, 1f - top0 / ph), new Vector2(right0 / pw, 1f - bottom0 / ph),
            new Vector2(min.X, max.Y), new Vector2(max.X, min.Y));
        int keyX = Step(pixels.X), keyY = Step(pixels.Y);
        var entries = sizes.Entries;
        entries[Slot(entries, keyX, keyY)] = new Entry { KeyX = keyX, KeyY = keyY, Page = page, Generation = page.Generation, Cell = cell, Used = _frame };
        page.LastUsed = _frame;
    }

    /// <summary>Where a new picture's entry goes: over the old picture of its size (it moved pages), else a free place, else the least recently used.</summary>
    private static int Slot(Entry[] entries, int keyX, int keyY)
    {
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].KeyX == keyX && entries[i].KeyY == keyY && entries[i].Page is { } p && entries[i].Generation == p.Generation) return i;
        int slot = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Page is not { } p || entries[i].Generation != p.Generation) return i;
            if (entries[i].Used < entries[slot].Used) slot = i;
        }
        return slot;
    }

    /// <summary>Whether new pictures go to <paramref name="page"/> (or it is a large picture's own, which stays).</summary>
    public bool IsCurrent(AtlasPage page) => page == _current || !_pages.Contains(page);

    private static Vector2 Origin(in WindowTransform to) => new(to.X(Vector2.Zero), to.Y(Vector2.Zero));

    /// <summary>The renderer's frame, counted by <see cref="BeginFrame"/>.</summary>
    public long Frame => _frame;

    /// <summary>A page with room for a picture, emptying the one least recently used if need be; none when there is no room.</summary>
    public AtlasPage? Place(int width, int height, out int x, out int y)
    {
        x = y = 0;
        // Making or emptying a page draws into it: the page being drawn into is closed first.
        bool large = width > PageSize || height > _tallestOnShelf;
        if (!large)
        {
            if (_current != null && _current.TryPlace(width, height, out x, out y)) return _current;
            // The current page is full: new pictures go to another, and those still drawn follow them
            // there (see TryGet), so that the old page falls idle and a frame samples one page, not many.
            if (Idlest(_pages) is not { } next) return null;
            if (!next.IsEmpty)
            {
                Close();
                next.Empty();
            }
            _current = next;
            return next.TryPlace(width, height, out x, out y) ? next : null;
        }
        // A large picture has a page of its own: one already big enough, else a new one.
        foreach (var page in _large)
        {
            if (page.Width < width || page.Height < height || page.LastUsed >= _frame - 1) continue;
            Close();
            page.Empty();
            return page.TryPlace(width, height, out x, out y) ? page : null;
        }
        if (_large.Count == MostLargePages)
        {
            if (Idlest(_large) is not { } dropped) return null;
            Close();
            dropped.Unload();
            _large.Remove(dropped);
            _spare.Push(dropped);
        }
        Close();
        var own = _spare.Pop();
        // Pictures this large are backgrounds and panels that stand still.
        if (!own.Load(RoundUp(width), RoundUp(height), exactly: true)) { _spare.Push(own); return null; }
        _large.Add(own);
        return own.TryPlace(width, height, out x, out y) ? own : null;
    }

    /// <summary>Makes one more shared page; a driver that cannot is not asked again.</summary>
    private void LoadPage()
    {
        Close();
        var page = _spare.Pop();
        if (page.Load(PageSize, PageSize)) _pages.Add(page);
        else
        {
            _spare.Push(page);
            _cannotLoad = true;
        }
    }

    /// <summary>The page least recently drawn from, if none of the last frame's pictures are on it.</summary>
    private AtlasPage? Idlest(List<AtlasPage> pages)
    {
        AtlasPage? idlest = null;
        foreach (var page in pages)
            if (page.LastUsed < _frame - 1 && (idlest == null || page.LastUsed < idlest.LastUsed)) idlest = page;
        return idlest;
    }

    /// <summary>Sends what is drawn next into <paramref name="page"/>, with the page's blending.</summary>
    public void Open(AtlasPage page)
    {
        if (_open == page) return;
        Close();
        Raylib.BeginTextureMode(page.Target);
        Blending.IntoAtlas();
        _open = page;
    }

    /// <summary>Sends what is drawn next to the window again.</summary>
    public void Close()
    {
        if (_open == null) return;
        Raylib.EndTextureMode();
        _open = null;
    }

    private static int RoundUp(int side) => (side + 63) / 64 * 64;

    private static int Step(float pixels) => (int)MathF.Round(MathF.Log2(MathF.Max(pixels, 1e-3f)) * StepsPerDoubling);

    public void Dispose()
    {
        foreach (var page in _pages) page.Unload();
        foreach (var page in _large) page.Unload();
        foreach (var page in _pages) _spare.Push(page);
        foreach (var page in _large) _spare.Push(page);
        _pages.Clear();
        _large.Clear();
        _current = null;
    }

    /// <summary>Every page the atlas may use, made at once so that loading one in play allocates nothing.</summary>
    private static Stack<AtlasPage> Spares()
    {
        var spare = new Stack<AtlasPage>(MostPages + MostLargePages);
        for (int i = 0; i < MostPages + MostLargePages; i++) spare.Push(new AtlasPage());
        return spare;
    }

    private struct Entry
    {
        public int KeyX, KeyY, Generation;
        public long Used, Queued;
        public AtlasPage? Page;
        public AtlasCell Cell;
    }

    private readonly record struct Wanted(Sprite? Sprite, Vector2 Pixels, Vector2 Origin);

    /// <summary>A size a sprite was seen at without a picture, and when.</summary>
    private struct Want
    {
        public int KeyX, KeyY;
        public long Frame, Queued;
    }

    private sealed class Sizes
    {
        public readonly Entry[] Entries = new Entry[SizesPerSprite];
        public readonly Want[] Wants = new Want[SizesPerSprite];
    }
}
