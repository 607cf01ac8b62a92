using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>Makes an engine flame breathe: its length wavers a little every frame (and holds still for reduced motion).</summary>
public sealed class Flicker : Component
{
    public float Amount = 0.18f;
    public float Rate = 31f;

    protected override void OnFrame()
    {
        float t = (float)Time.Time * Rate;
        float wave = Scene.ReducedMotion ? 0f : MathF.Sin(t) * 0.5f + MathF.Sin(t * 2.7f) * 0.5f;
        Owner.LocalScale = new Vector3(1f, 1f + Amount * wave, 1f);
    }
}
