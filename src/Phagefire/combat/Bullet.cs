using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>One bullet of a shot: flies straight along its own up direction and spends itself on the first virus it touches.</summary>
public sealed class Bullet : Component
{
    public const float HitScatter = 0.2f;
    public const float PowerBonus = 10f;
    public const float HitSpeed = 1.1f;
    public const float HitSlowSeconds = 0.15f;

    public float missileDamage;
    public Animator? anima;
    public Body? rb2D;
    public float spee = 0.5f;
    public SceneObject? virusObjectOnCollid;

    // Removal waits for the end of the frame; one bullet touching two viruses at once still hits only one.
    private bool _spent;

    // A reused copy starts unspent, like a new one.
    protected override void OnCreate() => _spent = false;

    protected override void OnFirstFrame()
    {
        rb2D = GetComponent<Body>();
        // The speed of the frame it starts flying; later changes are for later bullets.
        if (rb2D != null && Manager.instance is { } manager) rb2D.Velocity = Owner.Up * manager.bulletSpeed;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (_spent || other.Owner.Tag != Tags.Virus) return;
        if (Manager.instance is not { } manager || other.Owner.GetComponent<Virus>() is not { } virus) return;
        _spent = true;

        var random = Services.Random;
        float dx = random.Range(-HitScatter, HitScatter);
        float dy = random.Range(-HitScatter, HitScatter);
        if (manager.bullethitparticle is { } spark)
            Scene.Instantiate(spark, other.Owner.Position + new Vector3(dx, dy, 0f));
        anima = other.Owner.GetComponent<Animator>();
        if (manager.coinbooster) manager.activecoin(Owner);

        missileDamage = manager.damageStore;
        virus.health -= manager.power ? missileDamage + PowerBonus : missileDamage;
        if (manager.weaken)
        {
            virus.speed = Virus.WeakenedSpeed;
            virus.speedbool = false;
        }
        else
        {
            virus.speed = HitSpeed;
            virus.speedbool = true;
            virus.speedcounter = HitSlowSeconds;
        }
        Scene.Remove(Owner);
        Manager.Sounds_Mng_Obj_Bullet_Sound();
    }
}
