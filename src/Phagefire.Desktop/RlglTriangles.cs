/*
 * Walks a triangle list's corners in order, takes each through the pose and then the view to
 * window pixels, and feeds it to rlgl between one Begin and End.
 */
using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>Sends triangles straight to raylib's batch, with a colour per corner (gradients need it).</summary>
internal static class RlglTriangles
{
    public static void Draw(TriangleList triangles, in Pose pose, in WorldView view, Color tint)
    {
        if (triangles.VertexCount == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < triangles.VertexCount; i++)
        {
            var v = triangles[i];
            var c = v.Color * tint;
            var p = view.ToWindow(pose.Apply(v.Position));
            // rlgl keeps the current colour and gives it to the vertices that follow, so it must
            // be set before Vertex2f.
            Rlgl.Color4ub(RaylibColor.Byte(c.R), RaylibColor.Byte(c.G), RaylibColor.Byte(c.B), RaylibColor.Byte(c.A));
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
    }
}
