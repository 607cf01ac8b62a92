using System.Numerics;
using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Sends triangles and textured quads straight to raylib's batch, with a colour per corner (gradients
/// need it), and counts what a frame sends. The colour is only set again where it changes.
/// </summary>
internal sealed class RlglTriangles
{
    // raylib's batch holds this many vertices before it draws and starts again.
    private const int BatchVertices = 8192 * 4;

    private bool _newDrawCall = true;
    private uint _texture;
    private int _verticesInBatch;

    /// <summary>Triangles sent since <see cref="BeginFrame"/> (a quad is two).</summary>
    public int Triangles { get; private set; }
    /// <summary>Pictures drawn from atlas pages since <see cref="BeginFrame"/>, one quad each.</summary>
    public int Pictures { get; private set; }
    /// <summary>Draw calls raylib makes of them: a new one for another texture (text, a page) and whenever its batch fills.</summary>
    public int Batches { get; private set; }
    /// <summary>When set, every glyph sent, and every object drawn as a rectangle in window pixels, is also written here (for a plain loop to draw alike).</summary>
    public FrameCapture? Capture { get; set; }
    /// <summary>While set, triangles and glyphs are counted but not sent (a frame rehearsed before the window is up).</summary>
    public bool Silent { get; set; }
    /// <summary>While set, colours go out premultiplied by their alpha (the window blends so, see <see cref="Blending"/>).</summary>
    public bool Premultiply { get; set; }

    public void BeginFrame()
    {
        Triangles = 0;
        Pictures = 0;
        Batches = 0;
        _verticesInBatch = 0;
        _newDrawCall = true;
        _texture = 0;
    }

    /// <summary>Text went to the batch with the font's texture: the next shape starts a new draw call.</summary>
    public void TextDrawn() => _newDrawCall = true;

    public void Draw(ReadOnlySpan<MeshVertex> mesh, in WindowTransform to, Color tint)
    {
        if (mesh.Length == 0) return;
        Count(mesh.Length, 0);
        if (Silent) return;
        bool plain = tint == Color.White, premultiply = Premultiply;
        int tr = RaylibColor.Byte(tint.R), tg = RaylibColor.Byte(tint.G), tb = RaylibColor.Byte(tint.B), ta = RaylibColor.Byte(tint.A);
        Rlgl.Begin(DrawMode.Triangles);
        uint last = 0;
        bool first = true;
        for (int i = 0; i < mesh.Length; i++)
        {
            var v = mesh[i];
            byte r = v.R, g = v.G, b = v.B, a = v.A;
            if (!plain) (r, g, b, a) = (Scaled(r, tr), Scaled(g, tg), Scaled(b, tb), Scaled(a, ta));
            if (premultiply) (r, g, b) = (Scaled(r, a), Scaled(g, a), Scaled(b, a));
            uint packed = (uint)(r | g << 8 | b << 16 | a << 24);
            if (first || packed != last)
            {
                Rlgl.Color4ub(r, g, b, a);
                last = packed;
                first = false;
            }
            Rlgl.Vertex2f(to.X(v.Position), to.Y(v.Position));
        }
        Rlgl.End();
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, in WindowTransform to)
    {
        if (vertices.Length == 0) return;
        Count(vertices.Length, 0);
        if (Silent) return;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var c = v.Color;
            float alpha = Premultiply ? c.A : 1f;
            Rlgl.Color4ub(RaylibColor.Byte(c.R * alpha), RaylibColor.Byte(c.G * alpha), RaylibColor.Byte(c.B * alpha), RaylibColor.Byte(c.A));
            Rlgl.Vertex2f(to.X(v.Position), to.Y(v.Position));
        }
        Rlgl.End();
    }

    /// <summary>A page's picture as one quad, its corners where <paramref name="to"/> puts the cell's, tinted (premultiplied, as the page is).</summary>
    public void Draw(in AtlasCell cell, in WindowTransform to, Color tint)
    {
        Count(4, cell.Texture);
        Pictures++;
        if (Silent) return;
        Vector2 topLeft = cell.TopLeft, bottomRight = cell.BottomRight;
        Vector2 bottomLeft = new(topLeft.X, bottomRight.Y), topRight = new(bottomRight.X, topLeft.Y);
        Rlgl.SetTexture(cell.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(RaylibColor.Byte(tint.R * tint.A), RaylibColor.Byte(tint.G * tint.A), RaylibColor.Byte(tint.B * tint.A), RaylibColor.Byte(tint.A));
        Corner(topLeft, cell.TopLeftUv.X, cell.TopLeftUv.Y, to);
        Corner(bottomLeft, cell.TopLeftUv.X, cell.BottomRightUv.Y, to);
        Corner(bottomRight, cell.BottomRightUv.X, cell.BottomRightUv.Y, to);
        Corner(topRight, cell.BottomRightUv.X, cell.TopLeftUv.Y, to);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 local, float u, float v, in WindowTransform to)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(to.X(local), to.Y(local));
    }

    private void Count(int vertices, uint texture)
    {
        Triangles += vertices / 3 + (texture != 0 ? 1 : 0);
        if (_newDrawCall || texture != _texture) { Batches++; _verticesInBatch = 0; }
        _newDrawCall = false;
        _texture = texture;
        _verticesInBatch += vertices;
        while (_verticesInBatch > BatchVertices) { Batches++; _verticesInBatch -= BatchVertices; }
    }

    private static byte Scaled(byte channel, int by) => (byte)((channel * by + 127) / 255);
}
