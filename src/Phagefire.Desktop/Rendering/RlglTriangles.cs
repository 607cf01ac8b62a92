using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Sends triangles straight to raylib's batch, with a colour per corner (gradients need it), and
/// counts what a frame sends. The colour is only set again where it changes.
/// </summary>
internal sealed class RlglTriangles
{
    // raylib's batch holds this many vertices before it draws and starts again.
    private const int BatchVertices = 8192 * 4;

    private bool _textSinceLastShape = true;
    private int _verticesInBatch;

    /// <summary>Triangles sent since <see cref="BeginFrame"/>.</summary>
    public int Triangles { get; private set; }
    /// <summary>Draw calls raylib makes of them: a new one after text (another texture) and whenever its batch fills.</summary>
    public int Batches { get; private set; }
    /// <summary>When set, every vertex and glyph sent is also written here, in window pixels (for comparing with a plain loop).</summary>
    public FrameCapture? Capture { get; set; }
    /// <summary>While set, triangles and glyphs are counted but not sent (a frame rehearsed before the window is up).</summary>
    public bool Silent { get; set; }

    public void BeginFrame()
    {
        Triangles = 0;
        Batches = 0;
        _verticesInBatch = 0;
        _textSinceLastShape = true;
    }

    /// <summary>Text went to the batch with the font's texture: the next shape starts a new draw call.</summary>
    public void TextDrawn() => _textSinceLastShape = true;

    public void Draw(ReadOnlySpan<MeshVertex> mesh, in WindowTransform to, Color tint)
    {
        if (mesh.Length == 0) return;
        Count(mesh.Length);
        if (Silent) return;
        bool plain = tint == Color.White;
        int tr = RaylibColor.Byte(tint.R), tg = RaylibColor.Byte(tint.G), tb = RaylibColor.Byte(tint.B), ta = RaylibColor.Byte(tint.A);
        Rlgl.Begin(DrawMode.Triangles);
        uint last = 0;
        bool first = true;
        for (int i = 0; i < mesh.Length; i++)
        {
            var v = mesh[i];
            byte r = v.R, g = v.G, b = v.B, a = v.A;
            if (!plain) (r, g, b, a) = (Tinted(r, tr), Tinted(g, tg), Tinted(b, tb), Tinted(a, ta));
            uint packed = (uint)(r | g << 8 | b << 16 | a << 24);
            if (first || packed != last)
            {
                Rlgl.Color4ub(r, g, b, a);
                last = packed;
                first = false;
            }
            float x = to.X(v.Position), y = to.Y(v.Position);
            Rlgl.Vertex2f(x, y);
            Capture?.Vertices.Add(new CapturedVertex(x, y, packed));
        }
        Rlgl.End();
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, in WindowTransform to)
    {
        if (vertices.Length == 0) return;
        Count(vertices.Length);
        if (Silent) return;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var c = v.Color;
            byte r = RaylibColor.Byte(c.R), g = RaylibColor.Byte(c.G), b = RaylibColor.Byte(c.B), a = RaylibColor.Byte(c.A);
            Rlgl.Color4ub(r, g, b, a);
            float x = to.X(v.Position), y = to.Y(v.Position);
            Rlgl.Vertex2f(x, y);
            Capture?.Vertices.Add(new CapturedVertex(x, y, (uint)(r | g << 8 | b << 16 | a << 24)));
        }
        Rlgl.End();
    }

    private void Count(int vertices)
    {
        Triangles += vertices / 3;
        if (_textSinceLastShape) { Batches++; _verticesInBatch = 0; }
        _textSinceLastShape = false;
        _verticesInBatch += vertices;
        while (_verticesInBatch > BatchVertices) { Batches++; _verticesInBatch -= BatchVertices; }
    }

    private static byte Tinted(byte channel, int tint) => (byte)((channel * tint + 127) / 255);
}
