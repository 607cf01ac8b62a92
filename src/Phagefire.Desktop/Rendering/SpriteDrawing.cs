namespace Phagefire.Desktop;

/// <summary>How the renderer draws sprites.</summary>
internal enum SpriteDrawing
{
    /// <summary>Each sprite's picture drawn once per size into an atlas, then one textured quad per sprite.</summary>
    Atlas,
    /// <summary>Every sprite's triangles, every frame: the reference the atlas is compared with.</summary>
    Triangles,
}
