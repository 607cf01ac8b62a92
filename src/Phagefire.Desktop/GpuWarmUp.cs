using System.Numerics;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// A software renderer compiles its shaders at the first draw that needs each; one shape and one
/// letter drawn into the back buffer, before the first frame and never shown, get that done while
/// the scene is still being prepared. The first frame clears the buffer before drawing.
/// </summary>
internal static class GpuWarmUp
{
    public static void Draw(GameFont font)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 128);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.Vertex2f(0f, 8f);
        Rlgl.Vertex2f(8f, 0f);
        Rlgl.End();
        font.Draw('A', Vector2.Zero, 16f, new Color(255, 255, 255, 128));
        Rlgl.DrawRenderBatchActive();
    }
}
