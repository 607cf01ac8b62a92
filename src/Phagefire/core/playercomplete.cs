using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>The fly-off after a won level: plays "Planeup" and climbs along the ship's up axis until the reload.</summary>
public sealed class playercomplete : Component
{
    public Animator? playerUpAnim;
    /// <summary>Climbing speed, world units per second.</summary>
    public float speed;

    protected override void OnFirstFrame()
    {
        playerUpAnim = GetComponent<Animator>();
        playerUpAnim?.Play("Planeup");
    }

    protected override void OnFrame()
    {
        var up = Owner.Up * (speed * Time.DeltaTime);
        Owner.Position += new Vector3(up, 0f);
    }
}
