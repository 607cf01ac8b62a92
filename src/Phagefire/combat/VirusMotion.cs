using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// The zigzag that viruses (and the pick-ups that drift like them) follow: a diagonal fall toward a
/// target that moves with the mover, turning at a left and a right limit, rising first while
/// <c>y_direction_down</c> is set, or heading straight for the ship under a stalker's pull.
/// </summary>
public static class VirusMotion
{
    /// <summary>A rising mover turns to falling once it is this high.</summary>
    public const float RiseTop = 5f;
    public const float RightTurnMargin = 0.2f;
    public const float LeftTurnMargin = 0.1f;

    /// <summary>One frame of motion; returns the two targets of this step (left, right).</summary>
    public static (Vector3 Left, Vector3 Right) Step(SceneObject mover, float speed, float deltaTime,
        float x_offset, float y_offset, float minX, float maxX, SceneObject? stalkedShip,
        ref bool y_direction_down, ref bool moveRight)
    {
        var at = mover.Position;
        var (left, right) = Targets(at, x_offset, y_offset, y_direction_down, stalkedShip);
        if (at.Y >= RiseTop) y_direction_down = false;

        float reach = speed * deltaTime;
        if (moveRight && maxX - at.X > 0f)
        {
            var now = MoveTowards(at, right, reach);
            mover.Position = now;
            if (MathF.Abs(maxX - now.X) < RightTurnMargin) moveRight = false;
        }
        else
        {
            moveRight = false;
            var now = MoveTowards(at, left, reach);
            mover.Position = now;
            if (MathF.Abs(minX - now.X) < LeftTurnMargin) moveRight = true;
        }
        return (left, right);
    }

    private static (Vector3, Vector3) Targets(Vector3 at, float xOffset, float yOffset, bool rising, SceneObject? stalkedShip)
    {
        // Rising mirrors the fall; the rise wins over the stalker's pull.
        if (rising)
            return (new Vector3(at.X - xOffset, at.Y - yOffset, at.Z), new Vector3(at.X + xOffset, at.Y - yOffset, at.Z));
        if (stalkedShip != null)
            return (stalkedShip.Position, stalkedShip.Position);
        return (new Vector3(at.X - xOffset, at.Y + yOffset, at.Z), new Vector3(at.X + xOffset, at.Y + yOffset, at.Z));
    }

    /// <summary>Moves by at most <paramref name="maxDistance"/> toward <paramref name="target"/>, never past it.</summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 target, float maxDistance)
    {
        var gap = target - from;
        float distance = gap.Length();
        if (distance <= maxDistance || distance == 0f) return target;
        return from + gap / distance * maxDistance;
    }
}
