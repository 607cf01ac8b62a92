using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// Finds out whether the window's back buffer still holds the last frame when the next one begins.
/// A software renderer copies it out at each swap and keeps it (so a frame need only paint what
/// changed); many graphics drivers hand over another buffer, whose contents are anyone's guess.
/// It leaves a mark of its own colour on the corner pixel, reads it back at the next frame, and
/// does so twice with two colours, so a pair of buffers taking turns cannot pass for one kept.
/// Asked again whenever the window's size changes, and every ten seconds or so, as a driver may
/// change its way when the window goes full screen or a compositor lets it go.
/// </summary>
internal sealed class KeptBackBuffer
{
    private static readonly Color[] Marks = [new(7, 0, 13, 255), new(0, 11, 5, 255)];
    private const int AskAgainAfter = 600;

    private readonly Action<Color> _mark;
    private readonly Func<int, int, Color> _readCorner;
    private int _width = -1, _height = -1;
    private int _marksSeen, _framesSinceAnswer;
    private bool _marked, _decided;

    /// <summary>In the window raylib has open.</summary>
    public KeptBackBuffer() : this(mark => Raylib.DrawPixel(0, 0, mark), CornerPixel) { }

    /// <param name="mark">Paints the corner pixel of the frame being drawn.</param>
    /// <param name="readCorner">Reads the back buffer's corner pixel, given the window's size.</param>
    public KeptBackBuffer(Action<Color> mark, Func<int, int, Color> readCorner) => (_mark, _readCorner) = (mark, readCorner);

    /// <summary>Known to keep its frame (and the marks painted over).</summary>
    public bool Kept { get; private set; }

    /// <summary>
    /// Call before the frame draws anything. True when the frame must be painted whole: the buffer
    /// is not known to keep its frame, or the answer has only just come (the mark is still on it).
    /// </summary>
    /// <param name="width">The window's width in pixels.</param>
    /// <param name="height">Its height.</param>
    /// <param name="covered">Something is drawn over the frame after it (an ad): no mark is left or read.</param>
    public bool BeginFrame(int width, int height, bool covered)
    {
        if (width != _width || height != _height || (_decided && ++_framesSinceAnswer >= AskAgainAfter))
        {
            (_width, _height) = (width, height);
            (_marksSeen, _marked, _decided, Kept, _framesSinceAnswer) = (0, false, false, false, 0);
        }
        if (_decided) return false;
        if (!_marked) return true;
        _marked = false;
        if (covered) return true;
        if (!Same(_readCorner(_width, _height), Marks[_marksSeen])) _decided = true;
        else if (++_marksSeen == Marks.Length) (_decided, Kept) = (true, true);
        return true;
    }

    /// <summary>Call after the frame is drawn, before it is shown: marks the corner while the answer is still out.</summary>
    public void EndFrame(bool covered)
    {
        if (_decided || covered || _width <= 0 || _height <= 0) return;
        _mark(Marks[_marksSeen]);
        _marked = true;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static unsafe Color CornerPixel(int width, int height)
    {
        // Read back as an image, top row first; the corner is its first pixel.
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels == null) return default;
        try { return new Color(pixels[0], pixels[1], pixels[2], pixels[3]); }
        finally { Raylib.MemFree(pixels); }
    }
}
