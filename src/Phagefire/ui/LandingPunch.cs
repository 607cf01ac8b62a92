using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Punches a counter icon as a reward lands on it. Landings come in bursts, and a punch begun inside
/// another would take that one's swing for the icon's size and leave the icon stuck there, so each
/// punch stops the running one and starts from the size the icon had before its first punch.
/// Counter icons are only ever punched, so stopping their tweens stops nothing else.
/// </summary>
public sealed class LandingPunch : Component
{
    private Vector3 _rest;

    public static Tween Play(SceneObject target, Vector3 amount, float time)
    {
        var memory = target.GetComponent<LandingPunch>() ?? target.Add<LandingPunch>(p => p._rest = target.LocalScale);
        target.Scene.Tweens.Kill(target);
        target.LocalScale = memory._rest;
        return target.Scene.Tweens.PunchScale(target, amount, time);
    }
}
