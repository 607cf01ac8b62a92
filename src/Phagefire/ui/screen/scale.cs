using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A timed change of size in x and z (y is never scaled) from the size at enable, or back to that
/// size with <see cref="reverse"/>. Each enable starts a new run from the size of that moment.
/// For reduced motion it takes its final size at once.
/// </summary>
public sealed class scale : Component
{
    public float finalScale = 1f;
    public float animationTime = 1f;
    public bool reverse;

    public float startTime;
    public Vector3 startVec, finalVec;

    protected override void OnEnabled()
    {
        startTime = (float)Time.Time;
        startVec = Owner.LocalScale;
        finalVec = new Vector3(startVec.X * finalScale, startVec.Y, startVec.Z * finalScale);
        if (!reverse) return;
        (startVec, finalVec) = (finalVec, startVec);
        Owner.LocalScale = finalVec;
    }

    protected override void OnFrame()
    {
        float t = animationTime > 0f && !Scene.ReducedMotion ? Math.Clamp(((float)Time.Time - startTime) / animationTime, 0f, 1f) : 1f;
        Owner.LocalScale = Vector3.Lerp(startVec, finalVec, t);
    }
}
