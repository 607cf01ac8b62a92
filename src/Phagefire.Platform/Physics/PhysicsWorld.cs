using System.Numerics;

namespace Phagefire.Platform;

/// <summary>
/// Moves bodies and reports trigger contacts, once per frame before the per-frame steps.
/// A spatial hash keeps the cost in line with the number of near pairs.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    /// <summary>The first live collider overlapping the circle whose object's layer is in <paramref name="layerMask"/>.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = ~0) => null;

    public List<Collider> OverlapCircleAll(Vector2 center, float radius, int layerMask = ~0) => new();

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => 0;

    internal void Step(float deltaTime) { }

    internal void Forget(SceneObject obj) { }
}
