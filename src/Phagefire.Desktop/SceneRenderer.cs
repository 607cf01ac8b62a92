using System.Numerics;
using Phagefire.Platform;
using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Draws whatever the scene holds, in the platform's draw order: the camera's background, the world
/// (sprites, lines, particles), then the user interface over it. Everything is cut into triangles at
/// the window's own resolution, so it is sharp at any size.
/// </summary>
internal sealed class SceneRenderer(GameFont font)
{
    // A held button sinks a little and darkens, like a pressed key.
    private const float PressedScale = 0.94f;
    private static readonly Color PressedShade = new(0.8f, 0.8f, 0.8f);
    // A button that cannot be pressed now is greyed out.
    private static readonly Color DisabledShade = new(0.5f, 0.5f, 0.5f, 0.8f);

    private readonly ShapeTessellator _tessellator = new();
    private readonly ConvexClipper _clipper = new();
    private readonly TextDrawer _text = new(font);
    private readonly TriangleList _triangles = new();
    private readonly TriangleList _clipped = new();

    public void Draw(Scene scene, Letterbox box)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (scene.MainCamera is not { } camera || box.Width <= 0 || box.Height <= 0) return;
        var view = new WorldView(camera, box);
        // Nothing spills into the bars.
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawRectangle(box.X, box.Y, box.Width, box.Height, RaylibColor.From(camera.Background));
        foreach (var item in DrawOrder.World(scene))
        {
            switch (item)
            {
                case SpriteRenderer s when s.Sprite is { } sprite:
                    DrawSprite(sprite, Pose.Of(s.Owner), s.Tint, view, fill: null);
                    break;
                case LineRenderer l:
                    DrawLine(l, view);
                    break;
                case ParticleEffect p:
                    DrawParticles(p, view);
                    break;
            }
        }
        foreach (var element in DrawOrder.UserInterface(scene)) DrawElement(element, view);
        Raylib.EndScissorMode();
    }

    private void DrawSprite(Sprite sprite, in Pose pose, Color tint, in WorldView view, IReadOnlyList<Vector2[]>? fill)
    {
        var pixels = new Vector2(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y)) * view.PixelsPerUnit;
        if (pixels.X <= 0f || pixels.Y <= 0f || tint.A <= 0f) return;
        _triangles.Clear();
        foreach (var shape in sprite.Shapes) _tessellator.Add(shape, pixels, _triangles);
        var drawn = _triangles;
        if (fill != null)
        {
            _clipped.Clear();
            _clipper.Clip(_triangles, fill, _clipped);
            drawn = _clipped;
        }
        RlglTriangles.Draw(drawn, pose, view, tint);
    }

    private void DrawLine(LineRenderer line, in WorldView view)
    {
        _triangles.Clear();
        ShapeTessellator.AddLine(Flat(line.Start), Flat(line.End), line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, _triangles);
        RlglTriangles.Draw(_triangles, Pose.Identity, view, Color.White);
    }

    private void DrawParticles(ParticleEffect effect, in WorldView view)
    {
        _triangles.Clear();
        var particles = effect.Particles;
        // Size is the particle's diameter.
        for (int i = 0; i < particles.Count; i++)
            _tessellator.AddCircle(particles[i].Position, particles[i].Size / 2f, particles[i].Color, view.PixelsPerUnit, _triangles);
        RlglTriangles.Draw(_triangles, Pose.Identity, view, Color.White);
    }

    /// <summary>An element's image stretched over its rectangle (the sprite's unit square onto the rect), then its text.</summary>
    private void DrawElement(SceneObject element, in WorldView view)
    {
        if (element.GetComponent<UIRect>() is not { Enabled: true } rect) return;
        var (min, max) = rect.WorldBounds;
        var centre = (min + max) / 2f;
        var scale = new Vector2(element.Scale.X, element.Scale.Y);
        var size = rect.Size * scale;
        var shade = Color.White;
        if (PressedButtonOver(element) is { } pressed)
        {
            // The whole button, labels and icons included, sinks towards its centre.
            var pivot = Flat(pressed.Owner.Position);
            centre = pivot + (centre - pivot) * PressedScale;
            size *= PressedScale;
            scale *= PressedScale;
            shade = PressedShade;
        }
        else if (ButtonOver(element) is { Interactable: false }) shade = DisabledShade;
        if (element.GetComponent<UIImage>() is { Enabled: true, Sprite: { } sprite } image)
            DrawSprite(sprite, new Pose(centre, size, element.Rotation), image.Color * shade, view, FillRegion.Of(image.FillMethod, image.FillAmount));
        if (element.GetComponent<UIText>() is { Enabled: true } text)
        {
            var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f;
            _text.Draw(text, centre - half, centre + half, text.FontSize * MathF.Abs(scale.Y), view);
        }
    }

    /// <summary>The held button this element belongs to (itself or an ancestor under the canvas), if any.</summary>
    private static UIButton? PressedButtonOver(SceneObject element)
    {
        for (var o = element; o != null && o.GetComponent<Canvas>() == null; o = o.Parent)
            if (o.GetComponent<UIButton>() is { IsPressed: true } button) return button;
        return null;
    }

    /// <summary>The button this element belongs to (itself or its nearest button ancestor under the canvas), if any.</summary>
    private static UIButton? ButtonOver(SceneObject element)
    {
        for (var o = element; o != null && o.GetComponent<Canvas>() == null; o = o.Parent)
            if (o.GetComponent<UIButton>() is { } button) return button;
        return null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
