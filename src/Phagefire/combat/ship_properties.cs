using Phagefire.Platform;

namespace Phagefire;

/// <summary>A ship's own blue bullet set and the weapon state the controller fires from while it is in play.</summary>
public sealed class ship_properties : Component
{
    public int ship_no;
    public Template? bb1, bb2, bb3, bb4, bb5, bb6, bb7, bb8, bb9, bb10, bb11, bb12, bb13, bb14, bb20;
    /// <summary>The template each shot copies.</summary>
    public Template? currentbullet;
    /// <summary>Base pattern number, from the fire-rate level.</summary>
    public int basic_bulletno;
    /// <summary>Pattern number in use; the helper ship fires the red template of this number.</summary>
    public int bulletno_runtime;
    public Template? BulletRefference;
    /// <summary>Seconds between shots.</summary>
    public float fire_rate;
    public float fire_rate_refference;
    public float damage;

    protected override void OnFirstFrame()
    {
        Services.Log.Log("fire_rate");
        fire_rate_refference = fire_rate;
        bulletno_runtime = basic_bulletno;
        BulletRefference = currentbullet;
    }

    /// <summary>The blue template field of a pattern number, to read or to set.</summary>
    public ref Template? Blue(int number)
    {
        switch (number)
        {
            case 1: return ref bb1; case 2: return ref bb2; case 3: return ref bb3; case 4: return ref bb4; case 5: return ref bb5;
            case 6: return ref bb6; case 7: return ref bb7; case 8: return ref bb8; case 9: return ref bb9; case 10: return ref bb10;
            case 11: return ref bb11; case 12: return ref bb12; case 13: return ref bb13; case 14: return ref bb14; case 20: return ref bb20;
            default: throw new ArgumentOutOfRangeException(nameof(number), number, "Bullet patterns are 1 to 14 and 20.");
        }
    }
}
