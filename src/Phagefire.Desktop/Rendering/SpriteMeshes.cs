using System.Numerics;
using System.Runtime.CompilerServices;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// Each sprite's triangles, cut once per size on screen and kept, colours already in bytes. A sprite
/// keeps a few sizes (a tween that scales it passes through many); sizes within a few per cent share
/// one cut (room grows in powers of two, so a growing sprite soon stops allocating), as its curves look the same. Entries go with their sprites.
/// </summary>
internal sealed class SpriteMeshes(ShapeTessellator tessellator)
{
    // Sizes are told apart in steps of 1/8 of a doubling, about 9 %: curves cut for one look the same at the other.
    private const float StepsPerDoubling = 8f;
    private const int SizesPerSprite = 4;

    private readonly ConditionalWeakTable<Sprite, Sizes> _sprites = new();
    private readonly TriangleList _cut = new();
    private long _uses;

    /// <summary>The triangles of <paramref name="sprite"/> in its own units, cut for <paramref name="pixels"/> window pixels per unit along x and y.</summary>
    public ReadOnlySpan<MeshVertex> Of(Sprite sprite, Vector2 pixels) => Of(sprite, pixels, out _, out _);

    /// <summary>As <see cref="Of(Sprite, Vector2)"/>, with the corners of the box that holds the triangles.</summary>
    public ReadOnlySpan<MeshVertex> Of(Sprite sprite, Vector2 pixels, out Vector2 min, out Vector2 max)
    {
        if (!_sprites.TryGetValue(sprite, out var sizes))
        {
            sizes = new Sizes();
            _sprites.Add(sprite, sizes);
        }
        int keyX = Step(pixels.X), keyY = Step(pixels.Y);
        _uses++;
        var entries = sizes.Entries;
        int oldest = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            if (e.Vertices != null && e.KeyX == keyX && e.KeyY == keyY)
            {
                e.LastUse = _uses;
                (min, max) = (e.Min, e.Max);
                return e.Vertices.AsSpan(0, e.Count);
            }
            if (e.LastUse < entries[oldest].LastUse) oldest = i;
        }
        ref var slot = ref entries[oldest];
        Cut(sprite, pixels, ref slot);
        slot.KeyX = keyX;
        slot.KeyY = keyY;
        slot.LastUse = _uses;
        (min, max) = (slot.Min, slot.Max);
        return slot.Vertices!.AsSpan(0, slot.Count);
    }

    private void Cut(Sprite sprite, Vector2 pixels, ref Entry slot)
    {
        _cut.Clear();
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) tessellator.Add(shapes[i], pixels, _cut);
        var cut = _cut.Vertices;
        if (slot.Vertices == null || slot.Vertices.Length < cut.Length) 
            slot.Vertices = new MeshVertex[(int)BitOperations.RoundUpToPowerOf2((uint)cut.Length)];
        slot.Min = new Vector2(float.MaxValue);
        slot.Max = new Vector2(float.MinValue);
        for (int i = 0; i < cut.Length; i++)
        {
            slot.Min = Vector2.Min(slot.Min, cut[i].Position);
            slot.Max = Vector2.Max(slot.Max, cut[i].Position);
            var c = cut[i].Color;
            slot.Vertices[i] = new MeshVertex(cut[i].Position, RaylibColor.Byte(c.R), RaylibColor.Byte(c.G), RaylibColor.Byte(c.B), RaylibColor.Byte(c.A));
        }
        slot.Count = cut.Length;
    }

    private static int Step(float pixels) => (int)MathF.Round(MathF.Log2(MathF.Max(pixels, 1e-3f)) * StepsPerDoubling);

    private struct Entry
    {
        public int KeyX, KeyY, Count;
        public long LastUse;
        public Vector2 Min, Max;
        public MeshVertex[]? Vertices;
    }

    private sealed class Sizes
    {
        public readonly Entry[] Entries = new Entry[SizesPerSprite];
    }
}
