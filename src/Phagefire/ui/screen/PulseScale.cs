using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The pulse the attention-drawing buttons share: x follows base + a ping-pong of the time since
/// launch over the pulse's length, and each frame y takes the old x and z the old y, so the other
/// axes follow one and two frames behind. For reduced motion it rests at the middle of its pulse.
/// </summary>
public abstract class PulseScale : Component
{
    /// <summary>How fast the pulse beats.</summary>
    protected abstract float Speed { get; }
    /// <summary>How far the pulse swells.</summary>
    protected abstract float Length { get; }
    /// <summary>The scale the pulse swells from.</summary>
    protected abstract float Base { get; }

    protected override void OnFrame()
    {
        if (Scene.ReducedMotion)
        {
            Owner.LocalScale = new Vector3(Base + Length / 2f);
            return;
        }
        float p = Base + PingPong((float)Time.Time * Speed, Length);
        var s = Owner.LocalScale;
        Owner.LocalScale = new Vector3(p, s.X, s.Y);
    }

    /// <summary>Runs from 0 up to <paramref name="length"/> and back down, over and over.</summary>
    public static float PingPong(float t, float length)
    {
        float cycle = t % (2f * length);
        return length - MathF.Abs(cycle - length);
    }
}
