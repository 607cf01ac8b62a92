using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// The part of an image that a fill amount leaves showing, in the sprite's unit square (−0.5..0.5):
/// horizontal fills from the left, vertical from the bottom, radial clockwise from the top.
/// One is kept and refilled for every filled image, so drawing does not allocate.
/// </summary>
internal sealed class FillRegion
{
    // Far enough out to take in any shape drawn around the unit square.
    private const float Far = 1000f;
    // A radial fill is cut into pieces of at most a quarter turn, so each is a convex triangle from the centre.
    private const int MostPieces = 4;

    private readonly Vector2[][] _pieces = [new Vector2[4], new Vector2[4], new Vector2[4], new Vector2[4]];
    private readonly int[] _lengths = new int[MostPieces];

    /// <summary>Convex, counter-clockwise pieces whose union is the shown part.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> this[int piece] => _pieces[piece].AsSpan(0, _lengths[piece]);

    /// <summary>Sets the region for <paramref name="amount"/>; false when the whole image shows and no cut is needed.</summary>
    public bool Set(FillMethod method, float amount)
    {
        Count = 0;
        if (amount >= 1f) return false;
        if (amount <= 0f) return true;
        switch (method)
        {
            case FillMethod.Horizontal:
                float x = -0.5f + amount;
                Piece(new(-Far, -Far), new(x, -Far), new(x, Far), new(-Far, Far));
                break;
            case FillMethod.Vertical:
                float y = -0.5f + amount;
                Piece(new(-Far, -Far), new(Far, -Far), new(Far, y), new(-Far, y));
                break;
            default:
                Radial(amount);
                break;
        }
        return true;
    }

    private void Radial(float amount)
    {
        float sweep = amount * 360f;
        for (float done = 0f; done < sweep && Count < MostPieces; done += 90f)
        {
            float start = 90f - done;
            float end = 90f - MathF.Min(sweep, done + 90f);
            Piece(Vector2.Zero, Far * Direction(end), Far * Direction(start));
        }
    }

    private void Piece(Vector2 a, Vector2 b, Vector2 c)
    {
        var piece = _pieces[Count];
        piece[0] = a; piece[1] = b; piece[2] = c;
        _lengths[Count++] = 3;
    }

    private void Piece(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var piece = _pieces[Count];
        piece[0] = a; piece[1] = b; piece[2] = c; piece[3] = d;
        _lengths[Count++] = 4;
    }

    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
