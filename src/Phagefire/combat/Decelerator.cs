using Phagefire.Platform;

namespace Phagefire;

/// <summary>A virus that locks a green line onto the ship while it is level with it, and holds itself while it does.</summary>
public sealed class Decelerator : LinkDropper
{
    /// <summary>Vertical distance from the ship within which the line locks on.</summary>
    public const float Level = 2f;
    public const float LineWidth = 0.2f;
    public static readonly Color LineColour = new(0f, 1f, 0f);

    public List<SceneObject> hittedobjects = new();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (lr == null) return;
        if (player != null) lr.End = player.Position;
        lr.StartWidth = LineWidth;
        lr.StartColor = LineColour;
    }

    protected override void OnFrame()
    {
        if (OwnVirus is not { } virus) return;
        distanceclose = player != null && MathF.Abs(Owner.Position.Y - player.Position.Y) <= Level;
        if (!distanceclose)
        {
            KeepOrDrop();
            return;
        }
        // Holding itself keeps drainers off it while it is locked on.
        virus.ClaimFor(Owner);
        if (lr != null) Show(lr, Owner.Position, player!.Position);
    }
}
