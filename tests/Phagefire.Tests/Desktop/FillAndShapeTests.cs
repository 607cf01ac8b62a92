using System.Numerics;
using Phagefire.Desktop;
using Phagefire.Platform;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Tests.Desktop;

public sealed class FillAndShapeTests
{
    private static readonly Vector2 Crisp = new(100f, 100f);
    private const float HalfPixel = 0.5f / 100f + 1e-4f;

    [Theory]
    [InlineData(FillMethod.Horizontal, 0f)]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1f)]
    [InlineData(FillMethod.Vertical, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.75f)]
    [InlineData(FillMethod.Radial, 0.125f)]
    [InlineData(FillMethod.Radial, 0.25f)]
    [InlineData(FillMethod.Radial, 0.5f)]
    [InlineData(FillMethod.Radial, 0.75f)]
    [InlineData(FillMethod.Radial, 0.9999f)]
    public void A_filled_square_shows_its_share(FillMethod method, float amount)
    {
        var shown = Filled(new RectShape(Vector2.Zero, Vector2.One, 0f, Color.White), method, amount);
        // For these amounts the share of a square's area equals the fill amount (radial: by its symmetry).
        Assert.Equal(amount, Area(shown), 3);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, -0.5f, -0.2f, -0.5f, 0.5f)]  // from the left
    [InlineData(FillMethod.Vertical, -0.5f, 0.5f, -0.5f, -0.2f)]    // from the bottom
    [InlineData(FillMethod.Radial, 0f, 0.5f, 0f, 0.5f)]             // clockwise from the top: the top-right quarter first
    public void Fills_start_where_the_player_expects(FillMethod method, float minX, float maxX, float minY, float maxY)
    {
        float amount = method == FillMethod.Radial ? 0.25f : 0.3f;
        var shown = Filled(new RectShape(Vector2.Zero, Vector2.One, 0f, Color.White), method, amount);
        Assert.NotEqual(0, shown.VertexCount);
        for (int i = 0; i < shown.VertexCount; i++)
        {
            var p = shown[i].Position;
            // Edges fade out over half a pixel beyond the shape.
            Assert.InRange(p.X, minX - HalfPixel, maxX + HalfPixel);
            Assert.InRange(p.Y, minY - HalfPixel, maxY + HalfPixel);
        }
    }

    [Fact]
    public void A_cut_through_a_gradient_takes_the_colour_at_the_cut()
    {
        var shown = Filled(new GradientRectShape(Vector2.Zero, Vector2.One, Color.White, Color.Black), FillMethod.Vertical, 0.5f);
        float brightest = 0f;
        for (int i = 0; i < shown.VertexCount; i++) brightest = MathF.Max(brightest, shown[i].Color.R);
        // Within the half pixel where the edge fades out the colour leans a little.
        Assert.Equal(0.5f, brightest, 2);
    }

    [Fact]
    public void Round_corners_stay_round_when_an_image_is_stretched()
    {
        // A pill sprite (corner radius half its side) on a wide 172×56 pixel rectangle is a stadium, not an ellipse.
        var pill = new TriangleList();
        new ShapeTessellator().Add(new RectShape(Vector2.Zero, Vector2.One, 0.5f, Color.White), new Vector2(172f, 56f), pill);
        float stadium = (172f - 56f) * 56f + MathF.PI * 28f * 28f;
        Assert.Equal(stadium / (172f * 56f), Area(pill), 2);
    }

    private static TriangleList Filled(Shape shape, FillMethod method, float amount)
    {
        var whole = new TriangleList();
        new ShapeTessellator().Add(shape, Crisp, whole);
        var region = new FillRegion();
        if (!region.Set(method, amount)) return whole;
        var shown = new TriangleList();
        new ConvexClipper().Clip(whole.Vertices, region, shown);
        return shown;
    }

    /// <summary>The area covered, counting the fading edge band by how opaque it is.</summary>
    private static float Area(TriangleList t)
    {
        float sum = 0f;
        for (int i = 0; i + 2 < t.VertexCount; i += 3)
        {
            Vector2 a = t[i].Position, b = t[i + 1].Position, c = t[i + 2].Position;
            float opacity = (t[i].Color.A + t[i + 1].Color.A + t[i + 2].Color.A) / 3f;
            sum += opacity * MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }
}
