using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>Healers mend each other: each one gives every other healer close by a little health, along a red line.</summary>
public sealed class healer : CircleLinker
{
    public const float Radius = 2f;
    public const float HealPerFrame = 0.01f;
    public const float LineWidth = 0.1f;
    public static readonly Color LineColour = new(1f, 0f, 0f);

    /// <summary>A healer mends the healers within <see cref="Radius"/> of it.</summary>
    public healer() : base(Radius) { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (lr == null) return;
        lr.StartWidth = lr.EndWidth = LineWidth;
        lr.StartColor = lr.EndColor = LineColour;
    }

    protected override void Link(Virus own, Vector3 at, List<Collider> found)
    {
        foreach (var collider in found)
        {
            var other = collider.Owner;
            if (other == Owner || other.GetComponent<healer>() is not { } mate) continue;
            if (mate.lr is { } line) Show(line, other.Position, at);
            if (mate.OwnVirus is { } patient) patient.health += HealPerFrame;
        }
    }
}
