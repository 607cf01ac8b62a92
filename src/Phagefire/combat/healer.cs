/*
 * Each healer hides its own line in the frame step, then in the late step searches a circle around
 * itself and writes straight into the other healers it finds, raising their health and lighting
 * their lines. A line therefore stays visible only while some neighbour redraws it.
 */
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>Healers mend each other: each one gives every other healer close by a little health, along a red line.</summary>
public sealed class healer : Component
{
    public const float Radius = 2f;
    public const float HealPerFrame = 0.01f;
    public const float LineWidth = 0.1f;
    public static readonly Color LineColour = new(1f, 0f, 0f);

    public SceneObject? player;
    public LineRenderer? lr;
    public bool distanceclose;

    private Virus? _virus;
    private readonly List<Collider> _found = new();

    protected override void OnCreate()
    {
        player = Scene.FindWithTag("ship");
        lr = GetComponent<LineRenderer>();
        _virus = GetComponent<Virus>();
    }

    protected override void OnFirstFrame()
    {
        if (lr == null) return;
        lr.Start = Owner.Position;
        lr.StartWidth = lr.EndWidth = LineWidth;
        lr.StartColor = lr.EndColor = LineColour;
    }

    protected override void OnFrame()
    {
        if (lr != null) lr.Visible = false;
    }

    protected override void OnLateFrame()
    {
        // The limit tests the giver's health, not the receiver's: above it a healer stops giving
        // but can still be mended.
        if (_virus == null || _virus.health > Drainer.FullHealth) return;
        var at = Owner.Position;
        Scene.Physics.OverlapCircleAll(new Vector2(at.X, at.Y), Radius, _found);
        foreach (var collider in _found)
        {
            var other = collider.Owner;
            if (other == Owner || other.GetComponent<healer>() is not { } mate) continue;
            if (mate.lr is { } line)
            {
                // The line belongs to the receiver, so with several givers in reach the last one
                // to run sets its end.
                line.Visible = true;
                line.End = at;
                line.Start = other.Position;
            }
            // Gains add up: two givers in reach yield 0.02 a frame.
            if (mate._virus is { } patient) patient.health += HealPerFrame;
        }
        _found.Clear();
    }
}
