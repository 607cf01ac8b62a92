/*
 * Turns contact events into text lines and supplies the helpers that place circles and attach a
 * recorder. Both helpers return the object so that calls can be chained. Recorders given the same
 * list keep the order of events across objects.
 */
using Phagefire.Platform;

namespace Phagefire.Tests.Platform.Physics;

/// <summary>Writes "self begin other" / "self end other" lines to a shared log; can react to a begin.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Log { get; set; } = new();
    public Action<ContactRecorder, Collider>? OnBegin { get; set; }

    protected override void OnContactBegin(Collider other)
    {
        Log.Add($"{Owner.Name} begin {other.Owner.Name}");
        // The line is written before the reaction runs, so anything the reaction causes to be
        // logged comes after it.
        OnBegin?.Invoke(this, other);
    }

    protected override void OnContactEnd(Collider other) => Log.Add($"{Owner.Name} end {other.Owner.Name}");
}

internal static class PhysicsSceneExtensions
{
    public static SceneObject AddCircle(this Scene scene, string name, float x, float y, float radius = 0.5f, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Position = new System.Numerics.Vector3(x, y, 0f);
        obj.Add<CircleCollider>(c => c.Radius = radius);
        return obj;
    }

    public static SceneObject Recording(this SceneObject obj, List<string> log, Action<ContactRecorder, Collider>? onBegin = null)
    {
        obj.Add<ContactRecorder>(r => { r.Log = log; r.OnBegin = onBegin; });
        return obj;
    }
}
