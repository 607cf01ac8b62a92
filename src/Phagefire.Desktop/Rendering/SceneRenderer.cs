using System.Numerics;
using Phagefire.Platform;
using Raylib_cs;
using Color = Phagefire.Platform.Color;

namespace Phagefire.Desktop;

/// <summary>
/// Draws whatever the scene holds, in the platform's draw order: the camera's background, the world
/// (sprites, lines, particles), then the user interface over it. Shapes are cut into triangles at
/// the window's own resolution, so they are sharp at any size; a sprite's cut is kept per size, and
/// its picture is kept in an atlas and drawn as one textured quad (the software rasterizer's cost is
/// in triangles and pixels, not in the code). A steady frame allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // A held button sinks a little and darkens, like a pressed key.
    private const float PressedScale = 0.94f;
    private static readonly Color PressedShade = new(0.8f, 0.8f, 0.8f);
    // A button that cannot be pressed now is greyed out.
    private static readonly Color DisabledShade = new(0.5f, 0.5f, 0.5f, 0.8f);

    // A particle is a white dot of unit diameter, scaled and tinted.
    private static readonly Sprite Dot = new("particle", [new CircleShape(Vector2.Zero, 0.5f, Color.White)]);

    private readonly ShapeTessellator _tessellator = new();
    private readonly SpriteMeshes _meshes;
    private readonly ConvexClipper _clipper = new();
    private readonly FillRegion _fill = new();
    private readonly TextDrawer _text;
    private readonly DrawOrder _order = new();
    private readonly TriangleList _triangles = new();
    private readonly TriangleList _clipped = new();
    private readonly LiveStats? _stats;
    private readonly SpriteAtlas? _atlas;
    private readonly GameFont _font;
    private readonly ItemSurvey _survey = new();
    private readonly FrameDamage _damage = new();
    private readonly KeptBackBuffer _backBuffer = new();
    private readonly List<object> _items = new();
    private readonly List<PixelRect> _repaint = new();
    private FrameKey _lastKey;
    private bool _coveredBefore;
    private long _framesDrawn;

    // Stands for the focus ring among the frame's items.
    private static readonly object FocusRingItem = new();

    /// <param name="font">The font text is drawn with.</param>
    /// <param name="stats">Where the drawing time and counts go each frame, if anywhere.</param>
    /// <param name="sprites">How sprites are drawn: from the atlas, or as triangles every frame (the reference the atlas is held to).</param>
    public SceneRenderer(GameFont font, LiveStats? stats = null, SpriteDrawing sprites = SpriteDrawing.Atlas)
    {
        _meshes = new SpriteMeshes(_tessellator);
        _font = font;
        _stats = stats;
        if (sprites == SpriteDrawing.Atlas) _atlas = new SpriteAtlas(_tessellator, Output);
        _text = new TextDrawer(font, Output, _survey, _atlas is null ? null : new TextPictures(_atlas));
    }

    /// <summary>The last frame was painted whole, not only where it changed.</summary>
    public bool PaintedWhole { get; private set; }

    /// <summary>What went to the window: triangles and draw calls of the last frame, and a capture hook.</summary>
    public RlglTriangles Output { get; } = new();

    /// <summary>
    /// Draws the frame. When the window keeps its last frame, only what changed since is painted
    /// again (see <see cref="FrameDamage"/>); otherwise, and whenever the look may have shifted as a
    /// whole, all of it.
    /// </summary>
    /// <param name="scene">What to draw.</param>
    /// <param name="box">Where the game's area lies in the window.</param>
    /// <param name="covered">Something (an ad) is drawn over the frame after this.</param>
    public void Draw(Scene scene, Letterbox box, bool covered = false)
    {
        _stats?.DrawBegins();
        Output.BeginFrame();
        bool whole = _backBuffer.BeginFrame(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), covered)
            || covered || _coveredBefore || Output.Capture != null;
        _coveredBefore = covered;
        // The first frame draws as triangles, so the window shows it soonest; the atlas and the font's
        // premultiplied copy are made from the second on.
        if (_framesDrawn++ > 0 && _atlas != null) _font.Premultiply();
        if (_atlas is { } atlas && _font.HasPremultiplied)
        {
            // A picture made now may stand where triangles or another size's picture stood.
            whole |= atlas.BeginFrame(box);
            whole |= _text.MakePictures();
            atlas.Close();
            Blending.Premultiplied();
            Output.Premultiply = true;
        }
        DrawScene(scene, box, whole);
        if (Output.Premultiply)
        {
            Output.Premultiply = false;
            Blending.Straight();
        }
        _backBuffer.EndFrame(covered);
        _stats?.DrawEnds(Output.Triangles, Output.Batches);
    }

    /// <summary>Something else drew into the window since this renderer's last frame: the next is painted whole.</summary>
    public void WindowDrawnOver() => _damage.Forget();

    /// <summary>Lets the atlas's pages go; call before the window closes.</summary>
    public void Dispose() => _atlas?.Dispose();

    /// <summary>
    /// Draws a frame to nowhere: the shapes are cut and kept and the drawing code runs as for a real
    /// frame, but nothing is sent, so it needs no window. Done while the window opens, it leaves the
    /// first real frame little to do.
    /// </summary>
    public void Rehearse(Scene scene, Letterbox box)
    {
        Output.Silent = true;
        Output.BeginFrame();
        try { DrawScene(scene, box, whole: true); }
        finally { Output.Silent = false; }
    }

    private void DrawScene(Scene scene, Letterbox box, bool whole)
    {
        if (scene.MainCamera is not { } camera || box.Width <= 0 || box.Height <= 0)
        {
            if (!Output.Silent) Raylib.ClearBackground(Raylib_cs.Color.Black);
            _damage.Forget();
            return;
        }
        var view = new WorldView(camera, box);
        CollectItems(scene);
        if (Output.Silent)
        {
            foreach (var item in _items) DrawItem(item, scene, view);
            return;
        }
        var key = new FrameKey(box, view, camera.Background, Output.Premultiply);
        whole |= key != _lastKey;
        _lastKey = key;

        _survey.Active = true;
        _damage.Begin();
        foreach (var item in _items)
        {
            _survey.Begin();
            DrawItem(item, scene, view);
            _damage.Add(item, _survey);
        }
        _survey.Active = false;

        var background = RaylibColor.From(camera.Background);
        var area = new PixelRect(box.X, box.Y, box.X + box.Width, box.Y + box.Height);
        PaintedWhole = !_damage.Compare(area, whole || !_backBuffer.Kept, _repaint);
        if (PaintedWhole)
        {
            // The clear paints the camera's background: no full-window fill on top of it.
            Raylib.ClearBackground(background);
            foreach (var item in _items) DrawItem(item, scene, view);
            DrawBars(box);
            return;
        }
        foreach (var rect in _repaint)
        {
            Raylib.BeginScissorMode(rect.X0, rect.Y0, rect.X1 - rect.X0, rect.Y1 - rect.Y0);
            Raylib.ClearBackground(background);
            for (int i = 0; i < _damage.Count; i++)
                if (_damage.Bounds(i).Overlaps(rect)) DrawItem(_damage.Owner(i), scene, view);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The frame's items in drawing order: the world, the user interface, the focus ring.</summary>
    private void CollectItems(Scene scene)
    {
        _order.Collect(scene);
        _items.Clear();
        foreach (var item in _order.World) _items.Add(item);
        foreach (var element in _order.UserInterface) _items.Add(element);
        _items.Add(FocusRingItem);
    }

    private void DrawItem(object item, Scene scene, in WorldView view)
    {
        switch (item)
        {
            case SpriteRenderer s when s.Sprite is { } sprite:
                DrawSprite(sprite, Pose.Of(s.Owner), s.Tint, view);
                break;
            case LineRenderer l:
                DrawLine(l, view);
                break;
            case ParticleEffect p:
                DrawParticles(p, view);
                break;
            case SceneObject element:
                DrawElement(element, view);
                break;
            default:
                if (!Output.Silent) FocusRing.Draw(scene, view, _survey);
                break;
        }
    }

    /// <summary>Black bars over whatever spilled out of the game's area (cheaper than cutting every shape at its edge).</summary>
    private static void DrawBars(Letterbox box)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var black = Raylib_cs.Color.Black;
        if (box.X > 0) Raylib.DrawRectangle(0, 0, box.X, h, black);
        if (box.X + box.Width < w) Raylib.DrawRectangle(box.X + box.Width, 0, w - box.X - box.Width, h, black);
        if (box.Y > 0) Raylib.DrawRectangle(0, 0, w, box.Y, black);
        if (box.Y + box.Height < h) Raylib.DrawRectangle(0, box.Y + box.Height, w, h - box.Y - box.Height, black);
    }

    private void DrawSprite(Sprite sprite, in Pose pose, Color tint, in WorldView view)
    {
        if (Pixels(pose, view) is not { } pixels || tint.A <= 0f) return;
        var to = new WindowTransform(pose, view);
        if (_survey.Active)
        {
            Survey(sprite, pixels, to, tint);
            return;
        }
        // A faded sprite of several shapes stays triangles: they show through one another, as one picture's would not.
        if (_atlas != null && !Output.Silent && (tint.A >= 1f || sprite.Shapes.Count == 1) && _atlas.TryGet(sprite, pixels, to, out var cell))
        {
            Output.Draw(cell, to, tint);
            if (Output.Capture is { } capture) capture.AddSprite(_meshes.Of(sprite, pixels), to);
            return;
        }
        var mesh = _meshes.Of(sprite, pixels);
        Output.Draw(mesh, to, tint);
        Output.Capture?.AddSprite(mesh, to);
    }

    /// <summary>A filled image: cut afresh each frame, as its fill moves.</summary>
    private void DrawFilledSprite(Sprite sprite, in Pose pose, Color tint, in WorldView view)
    {
        if (Pixels(pose, view) is not { } pixels || tint.A <= 0f) return;
        if (_survey.Active)
        {
            Survey(sprite, pixels, new WindowTransform(pose, view), tint);
            return;
        }
        _triangles.Clear();
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) _tessellator.Add(shapes[i], pixels, _triangles);
        _clipped.Clear();
        _clipper.Clip(_triangles.Vertices, _fill, _clipped);
        if (tint != Color.White) Tint(_clipped, tint);
        var to = new WindowTransform(pose, view);
        Output.Draw(_clipped.Vertices, to);
        Output.Capture?.AddSprite(_meshes.Of(sprite, pixels), to);
    }

    private void Survey(Sprite sprite, Vector2 pixels, in WindowTransform to, Color tint)
    {
        _meshes.Of(sprite, pixels, out var min, out var max);
        _survey.AddPicture(sprite, to, tint, min, max);
    }

    /// <summary>
    /// A dot's picture is made at sizes a quarter of a doubling apart and stretched to each particle's
    /// own: sparks shrink and fade, and a soft dot a few pixels across looks the same either way.
    /// </summary>
    private static Vector2 DotPixels(float diameter) => new(MathF.Pow(2f, MathF.Round(MathF.Log2(diameter) * 4f) / 4f));

    private static Vector2? Pixels(in Pose pose, in WorldView view)
    {
        var pixels = new Vector2(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y)) * view.PixelsPerUnit;
        return pixels.X > 0f && pixels.Y > 0f ? pixels : null;
    }

    private static void Tint(TriangleList triangles, Color tint)
    {
        var all = triangles.Vertices;
        triangles.Clear();
        for (int i = 0; i + 2 < all.Length; i += 3)
            triangles.Add(all[i] with { Color = all[i].Color * tint }, all[i + 1] with { Color = all[i + 1].Color * tint }, all[i + 2] with { Color = all[i + 2].Color * tint });
    }

    private void DrawLine(LineRenderer line, in WorldView view)
    {
        _triangles.Clear();
        _tessellator.AddLine(Flat(line.Start), Flat(line.End), line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, new Vector2(view.PixelsPerUnit), _triangles);
        if (_survey.Active)
        {
            _survey.AddTriangles(_triangles.Vertices, new WindowTransform(Pose.Identity, view));
            return;
        }
        Output.Draw(_triangles.Vertices, new WindowTransform(Pose.Identity, view));
        Output.Capture?.AddBand(view.ToWindow(Flat(line.Start)), view.ToWindow(Flat(line.End)), MathF.Max(line.StartWidth, line.EndWidth) * view.PixelsPerUnit);
    }

    private void DrawParticles(ParticleEffect effect, in WorldView view)
    {
        var particles = effect.Particles;
        if (_survey.Active)
        {
            SurveyParticles(particles, view);
            return;
        }
        _triangles.Clear();
        // Size is the particle's diameter.
        for (int i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            if (_atlas != null && !Output.Silent && particle.Size > 0f && particle.Color.A > 0f)
            {
                var pose = new Pose(particle.Position, new Vector2(particle.Size), 0f);
                var to = new WindowTransform(pose, view);
                if (_atlas.TryGet(Dot, DotPixels(particle.Size * view.PixelsPerUnit), to, out var cell))
                {
                    Output.Draw(cell, to, particle.Color);
                    Output.Capture?.AddDot(view.ToWindow(particle.Position), particle.Size * view.PixelsPerUnit);
                    continue;
                }
            }
            _tessellator.AddCircle(particles[i].Position, particles[i].Size / 2f, particles[i].Color, view.PixelsPerUnit, _triangles);
            Output.Capture?.AddDot(view.ToWindow(particles[i].Position), particles[i].Size * view.PixelsPerUnit);
        }
        Output.Draw(_triangles.Vertices, new WindowTransform(Pose.Identity, view));
    }

    private void SurveyParticles(IReadOnlyList<ParticleEffect.Particle> particles, in WorldView view)
    {
        for (int i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            if (particle.Size <= 0f || particle.Color.A <= 0f) continue;
            var at = view.ToWindow(particle.Position);
            var half = new Vector2(particle.Size * view.PixelsPerUnit / 2f);
            _survey.Add(at);
            _survey.Add(particle.Size);
            _survey.Add(particle.Color);
            _survey.Cover(at - half);
            _survey.Cover(at + half);
        }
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
        {
            var pose = new Pose(centre, size, element.Rotation);
            if (_survey.Active)
            {
                _survey.Add((ulong)image.FillMethod);
                _survey.Add(image.FillAmount);
            }
            if (_fill.Set(image.FillMethod, image.FillAmount)) DrawFilledSprite(sprite, pose, image.Color * shade, view);
            else DrawSprite(sprite, pose, image.Color * shade, view);
        }
        if (element.GetComponent<UIText>() is { Enabled: true } text)
        {
            var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f;
            if (_text.Draw(text, centre - half, centre + half, text.FontSize * MathF.Abs(scale.Y), view)) Output.TextDrawn();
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

    /// <summary>What, beside the items, sets every pixel of a frame: where the game's area is, the camera, the blending.</summary>
    private readonly record struct FrameKey(Letterbox Box, Vector2 CameraAt, float PixelsPerUnit, Color Background, bool Premultiplied)
    {
        public FrameKey(Letterbox box, in WorldView view, Color background, bool premultiplied)
            : this(box, view.ToWindow(Vector2.Zero), view.PixelsPerUnit, background, premultiplied) { }
    }
}
