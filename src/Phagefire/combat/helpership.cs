using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The helper booster's second ship: it trails below the ship, on the side nearer the centre.</summary>
public sealed class helpership : Component
{
    /// <summary>Where the helper rests, below and beside the ship (x mirrored on the left half).</summary>
    public static readonly Vector3 RestOffset = new(-1f, -1f, 0f);

    public SceneObject? player;
    /// <summary>Share of the gap closed per second.</summary>
    public float speed;

    protected override void OnFirstFrame() => player = Scene.FindWithTag(Tags.Ship);

    protected override void OnFrame()
    {
        if (player == null) return;
        var ship = player.Position;
        var offset = ship.X >= 0f ? RestOffset : RestOffset with { X = -RestOffset.X };
        float weight = MathF.Min(Time.DeltaTime * speed, 1f);
        Owner.Position = Vector3.Lerp(Owner.Position, ship + offset, weight);
    }
}
