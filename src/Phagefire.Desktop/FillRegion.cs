using System.Numerics;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// The part of an image that a fill amount leaves showing, in the sprite's unit square (−0.5..0.5):
/// horizontal fills from the left, vertical from the bottom, radial clockwise from the top.
/// </summary>
internal static class FillRegion
{
    // Far enough out to take in any shape drawn around the unit square.
    private const float Far = 1000f;

    /// <summary>Convex, counter-clockwise pieces whose union is the shown part; null when the whole image shows.</summary>
    public static IReadOnlyList<Vector2[]>? Of(FillMethod method, float amount)
    {
        if (amount >= 1f) return null;
        if (amount <= 0f) return Array.Empty<Vector2[]>();
        switch (method)
        {
            case FillMethod.Horizontal:
                float x = -0.5f + amount;
                return [[new(-Far, -Far), new(x, -Far), new(x, Far), new(-Far, Far)]];
            case FillMethod.Vertical:
                float y = -0.5f + amount;
                return [[new(-Far, -Far), new(Far, -Far), new(Far, y), new(-Far, y)]];
            default:
                return Radial(amount);
        }
    }

    // Pieces of at most a quarter turn, so each is a convex triangle from the centre.
    private static Vector2[][] Radial(float amount)
    {
        float sweep = amount * 360f;
        var pieces = new List<Vector2[]>();
        for (float done = 0f; done < sweep; done += 90f)
        {
            float start = 90f - done;
            float end = 90f - MathF.Min(sweep, done + 90f);
            pieces.Add([Vector2.Zero, Far * Direction(end), Far * Direction(start)]);
        }
        return pieces.ToArray();
    }

    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
