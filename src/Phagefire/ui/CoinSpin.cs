using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Turns a coin picture about its upright axis: the face narrows to its rim and widens again, darker
/// as it turns away. For reduced motion the coin shows its face, still.
/// </summary>
public sealed class CoinSpin : Component
{
    /// <summary>Narrowest width, as a share of the face: the rim.</summary>
    private const float Rim = 0.14f;
    private static readonly Color RimShade = new(0.72f, 0.6f, 0.42f);

    /// <summary>Turns per second.</summary>
    public float Rate = 1.6f;
    /// <summary>Share of a turn the coin starts at, so neighbours do not turn in step.</summary>
    public float Phase;

    private UIImage? _image;
    private SpriteRenderer? _renderer;
    private Vector3 _size;

    protected override void OnCreate()
    {
        _image = GetComponent<UIImage>();
        _renderer = GetComponent<SpriteRenderer>();
        _size = Owner.LocalScale;
    }

    protected override void OnFrame()
    {
        float face = Scene.ReducedMotion ? 1f : MathF.Abs(MathF.Cos(2f * MathF.PI * (Phase + (float)Time.Time * Rate)));
        Owner.LocalScale = _size with { X = _size.X * MathF.Max(face, Rim) };
        var shade = Color.Lerp(RimShade, Color.White, face);
        if (_image != null) _image.Color = shade;
        if (_renderer != null) _renderer.Color = shade;
    }
}
