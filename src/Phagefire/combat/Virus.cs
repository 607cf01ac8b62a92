using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// An enemy on the field: it zigzags down, shows its health, recovers from hit slow-downs and, once
/// its health is below 1, dies with a coin, a sound, a shake and a burst, splitting if its name says so.
/// </summary>
public sealed partial class Virus : Component
{
    public const float NormalSpeed = 2.2f;
    public const float WeakenedSpeed = 0.35f;
    /// <summary>The speed a hit slow-down ends on (a touch above the start speed).</summary>
    public const float RecoveredSpeed = 2.22f;

    public SceneObject? player;
    public bool already_connected;
    public SceneObject? refferparent;
    /// <summary>The holder's <see cref="SceneObject.Serial"/> when it claimed; a holder taken back from a pool since has another.</summary>
    public long refferserial;
    public float DESIRED_MIN_X_COMPONENT;
    public float DESIRED_MAX_X_COMPONENT;
    public bool StalkerEffect;
    public bool y_direction_down;
    public Vector3 maxVectordirection;
    public Vector3 minVectordirection;
    public float x_offset;
    public float y_offset;
    public float speed;
    public bool speedbool;
    public float speedcounter;
    public bool moveRight;
    public float health;
    public float healthhold;
    /// <summary>Copies of the controller's wave-1 draws, taken at the first frame.</summary>
    public int randing4V, randing5V;

    private UIText? _healthText;
    private float _shownHealth = float.NaN;

    private static Manager Controller =>
        Manager.instance ?? throw new InvalidOperationException("A virus needs the game controller in its scene.");

    private GameRandom Random => Services.Random;

    protected override void OnCreate()
    {
        player = Scene.FindWithTag(Tags.Ship);
        // The number sits on the first child's first child.
        if (Owner.ChildCount > 0 && Owner.GetChild(0).ChildCount > 0)
            _healthText = Owner.GetChild(0).GetChild(0).GetComponent<UIText>();
    }

    // Runs the frame after creation, so it overrides speed, offsets and limits a creator wrote,
    // but keeps health, scale, name and the direction flags.
    protected override void OnFirstFrame()
    {
        var manager = Controller;
        if (Owner.Name is "big" or "big2" or "big0" && Random.RangeInclusive(0, 2) == 1) moveRight = true;
        speed = manager.weaken ? WeakenedSpeed : NormalSpeed;
        DESIRED_MIN_X_COMPONENT = Random.Range(-2.6f, -2.4f);
        DESIRED_MAX_X_COMPONENT = Random.Range(2.4f, 2.6f);
        x_offset = Random.Range(1f, 3.5f);
        y_offset = Random.RangeInclusive(-5, -2);
        randing4V = manager.vw1randing4;
        randing5V = manager.vw1randing5;
    }

    protected override void OnFrame()
    {
        if (speedbool)
        {
            speedcounter -= Time.DeltaTime;
            if (speedcounter <= 0f)
            {
                speed = RecoveredSpeed;
                speedbool = false;
            }
        }
        if (health < 1f) Die();
        else if (_healthText != null && health != _shownHealth)
        {
            // Only a changed number is written again, so most frames make no new text.
            VirusHealthText.Show(health, _healthText);
            _shownHealth = health;
        }
        // Even on its death frame the virus moves once before it is removed.
        Move();
    }

    /// <summary>Claims this virus for <paramref name="holder"/>.</summary>
    public void ClaimFor(SceneObject holder)
    {
        already_connected = true;
        refferparent = holder;
        refferserial = holder.Serial;
    }

    /// <summary>
    /// The holder of the claim while the object that claimed is still in play; null once it has been
    /// removed, even if a pool has since handed the same object out again as a new virus.
    /// </summary>
    public SceneObject? Holder => refferparent is { IsRemoved: false } holder && holder.Serial == refferserial ? holder : null;

    /// <summary>Puts a kept copy back as its template made it, for templates whose copies are reused.</summary>
    public void ResetAsBuilt()
    {
        player = null;
        already_connected = false;
        refferparent = null;
        refferserial = 0;
        DESIRED_MIN_X_COMPONENT = DESIRED_MAX_X_COMPONENT = 0f;
        StalkerEffect = y_direction_down = moveRight = speedbool = false;
        maxVectordirection = minVectordirection = Vector3.Zero;
        x_offset = y_offset = speed = speedcounter = 0f;
        health = healthhold = 0f;
        randing4V = randing5V = 0;
        _shownHealth = float.NaN;
    }

    private void Move()
    {
        (minVectordirection, maxVectordirection) = VirusMotion.Step(Owner, speed, Time.DeltaTime,
            x_offset, y_offset, DESIRED_MIN_X_COMPONENT, DESIRED_MAX_X_COMPONENT,
            StalkerEffect ? player : null, ref y_direction_down, ref moveRight);
    }
}
