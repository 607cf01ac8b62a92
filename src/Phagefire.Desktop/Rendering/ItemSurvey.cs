using System.Numerics;
using System.Runtime.CompilerServices;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// What one item of a frame comes to, found without drawing it: a 64-bit hash of everything that
/// decides its pixels (its picture, where it lands, its colour, its letters), and the window
/// rectangle those pixels fall in. Two frames whose item hashes agree paint the same pixels there.
/// </summary>
internal sealed class ItemSurvey
{
    private const ulong Start = 14695981039346656037UL, Prime = 1099511628211UL;
    // Edges fade over a pixel and a picture is sampled with a filter: the rectangle is widened to hold every touched pixel.
    private const float Margin = 2f;

    private ulong _hash;
    private Vector2 _min, _max;

    /// <summary>Surveying rather than drawing: the draw methods sum their item up here and send nothing.</summary>
    public bool Active { get; set; }

    public ulong Hash => _hash;

    /// <summary>The whole window pixels the item touches; empty when it draws nothing.</summary>
    public PixelRect Bounds => _min.X > _max.X ? default
        : PixelRect.Around(_min - new Vector2(Margin), _max + new Vector2(Margin));

    public void Begin()
    {
        _hash = Start;
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
    }

    public void Add(ulong value) => _hash = (_hash ^ value) * Prime;
    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));
    public void Add(Vector2 value) { Add(value.X); Add(value.Y); }

    public void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    public void Add(in WindowTransform to)
    {
        Add(to.Origin);
        Add(to.AlongX);
        Add(to.AlongY);
    }

    /// <summary>A sprite's picture (its local extent from <paramref name="min"/> to <paramref name="max"/>) drawn where <paramref name="to"/> puts it.</summary>
    public void AddPicture(object picture, in WindowTransform to, Color tint, Vector2 min, Vector2 max)
    {
        Add((ulong)(uint)RuntimeHelpers.GetHashCode(picture));
        Add(to);
        Add(tint);
        Cover(new Vector2(to.X(min), to.Y(min)));
        Cover(new Vector2(to.X(max), to.Y(max)));
        Cover(new Vector2(to.X(new Vector2(min.X, max.Y)), to.Y(new Vector2(min.X, max.Y))));
        Cover(new Vector2(to.X(new Vector2(max.X, min.Y)), to.Y(new Vector2(max.X, min.Y))));
    }

    /// <summary>Triangles in world units drawn through <paramref name="to"/>, vertex by vertex.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex> vertices, in WindowTransform to)
    {
        foreach (var v in vertices)
        {
            var at = new Vector2(to.X(v.Position), to.Y(v.Position));
            Add(at);
            Add(v.Color);
            Cover(at);
        }
    }

    public void AddLetters(ReadOnlySpan<char> letters)
    {
        Add((ulong)letters.Length);
        foreach (char c in letters) Add(c);
    }

    /// <summary>Widens the rectangle to hold <paramref name="windowPoint"/>.</summary>
    public void Cover(Vector2 windowPoint)
    {
        _min = Vector2.Min(_min, windowPoint);
        _max = Vector2.Max(_max, windowPoint);
    }
}
