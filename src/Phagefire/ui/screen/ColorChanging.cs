using Phagefire.Platform;

namespace Phagefire;

/// <summary>At start, gives the material its renderer shares a random opaque colour, so everything drawn with it changes too.</summary>
public sealed class ColorChanging : Component
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<SpriteRenderer>()?.SharedMaterial is not { } material) return;
        material.Color = Services.Random.ColorHsv(0f, 1f, 0f, 1f, 0f, 1f).WithAlpha(1f);
    }
}
