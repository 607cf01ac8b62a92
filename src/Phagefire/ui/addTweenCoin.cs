using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>A springy punch of a coin picture; for scene bindings.</summary>
public sealed class addTweenCoin : Component
{
    public static readonly Vector3 PunchAmount = new(1f, 1f, 0f);
    public const float PunchTime = 0.4f;

    public SceneObject? coin;

    /// <summary>Punches the coin counter with a spring as a coin lands.</summary>
    public void addcoins()
    {
        if (coin != null) LandingPunch.Play(coin, PunchAmount, PunchTime).Ease("spring");
    }
}
