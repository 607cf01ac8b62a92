using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// A pick-up that drifts down the field in the viruses' zigzag, with limits of its own. Its kind
/// is the one flag its template sets; touching the ship gives that power for a while.
/// </summary>
public sealed partial class booster : BoosterFlags
{
    public const float MinX = -2.6f;
    public const float MaxX = 2.65f;

    /// <summary>Rise until the top of the field before falling.</summary>
    public bool y_direction_down;
    public Vector3 maxVectordirection;
    public Vector3 minVectordirection;
    public float x_offset;
    public float y_offset;
    public bool moveRight;
    public float DESIRED_MIN_X_COMPONENT;
    public float DESIRED_MAX_X_COMPONENT;
    /// <summary>Heads for the ship when set; nothing sets it for a pick-up.</summary>
    public bool StalkerEffect;
    /// <summary>World units per second.</summary>
    public float speed;
    public SceneObject? player;
    /// <summary>The ship's properties, taken at the first frame.</summary>
    public ship_properties? Ship_prop;

    private GameRandom Random => Services.Random;

    /// <summary>The pick-up as its template makes it, of <paramref name="kind"/> and at <paramref name="startSpeed"/>; a kept copy is put back so.</summary>
    public void ResetAsBuilt(float startSpeed, BoosterKind kind)
    {
        y_direction_down = moveRight = StalkerEffect = false;
        maxVectordirection = minVectordirection = Vector3.Zero;
        x_offset = y_offset = DESIRED_MIN_X_COMPONENT = DESIRED_MAX_X_COMPONENT = 0f;
        player = null;
        Ship_prop = null;
        speed = startSpeed;
        SetKind(kind);
    }

    protected override void OnCreate() => player = Scene.FindWithTag(Tags.Ship);

    protected override void OnFirstFrame()
    {
        if (Owner.Name == "booster" && Random.RangeInclusive(0, 2) == 1) moveRight = true;
        Ship_prop = player?.GetComponent<ship_properties>();
        DESIRED_MIN_X_COMPONENT = MinX;
        DESIRED_MAX_X_COMPONENT = MaxX;
        x_offset = Random.RangeInclusive(1, 2);
        y_offset = Random.RangeInclusive(-5, -2);
    }

    protected override void OnFrame()
    {
        (minVectordirection, maxVectordirection) = VirusMotion.Step(Owner, speed, Time.DeltaTime,
            x_offset, y_offset, DESIRED_MIN_X_COMPONENT, DESIRED_MAX_X_COMPONENT,
            StalkerEffect ? player : null, ref y_direction_down, ref moveRight);
    }
}
