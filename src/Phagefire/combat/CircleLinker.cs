using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A virus that, after all frame steps and while it is not full, links to what overlaps the circle
/// around it: the drainers and the healers.
/// </summary>
public abstract class CircleLinker : LineVirus
{
    /// <summary>Above this it rests; bullets can bring it back under.</summary>
    public const float FullHealth = 10000f;

    private readonly float _radius;
    private readonly List<Collider> _found = new();

    /// <summary>A linker whose scan reaches <paramref name="radius"/> around it.</summary>
    protected CircleLinker(float radius) => _radius = radius;

    /// <summary>Layers the scan looks at.</summary>
    protected virtual int ScanLayers => ~0;

    // Hidden first: another linker's late step shows it again when this one is linked itself.
    protected override void OnFrame()
    {
        if (lr != null) lr.Visible = false;
    }

    protected override void OnLateFrame()
    {
        if (OwnVirus is not { } own || own.health > FullHealth) return;
        var at = Owner.Position;
        Scene.Physics.OverlapCircleAll(new Vector2(at.X, at.Y), _radius, _found, ScanLayers);
        Link(own, at, _found);
        _found.Clear();
    }

    /// <summary>Links to the colliders <paramref name="found"/> in the circle around <paramref name="at"/>.</summary>
    protected abstract void Link(Virus own, Vector3 at, List<Collider> found);
}
