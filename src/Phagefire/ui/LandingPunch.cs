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
    // Every landing punches again; the one tween is started over each time.
    private Tween? _punch;

    /// <summary>Punches the target's scale from its resting size, ending any punch still playing on it.</summary>
    public static Tween Play(SceneObject target, Vector3 amount, float time)
    {
        var memory = target.GetComponent<LandingPunch>() ?? Remember(target);
        var tweens = target.Scene.Tweens;
        tweens.Kill(target);
        target.LocalScale = memory._rest;
        memory._punch = memory._punch is { IsDone: true } punch ? tweens.Again(punch, amount, time) : tweens.PunchScale(target, amount, time);
        return memory._punch;
    }

    // Apart from Play, whose every call would otherwise make this closure.
    private static LandingPunch Remember(SceneObject target) => target.Add<LandingPunch>(p => p._rest = target.LocalScale);
}
