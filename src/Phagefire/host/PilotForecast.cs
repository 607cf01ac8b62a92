using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>
/// Where the things on the field will be: each mover's zigzag run forward in short steps, with the
/// special viruses' habits folded in (a stalker's pull around it, a jumper's leap to the middle).
/// </summary>
public static class PilotForecast
{
    public const int Steps = 24;
    public const float Step = 0.05f;
    /// <summary>Room the pilot leaves around a stalker beyond the distance at which it turns.</summary>
    public const float StalkerMargin = 0.45f;
    /// <summary>How long the pilot follows a falling pick-up to see where it will cross the ship's height.</summary>
    public const float BoosterHorizon = 3.5f;

    /// <summary>
    /// Writes where the virus will be over the next steps and how close is too close into
    /// <paramref name="course"/>. A virus too far above or below the ship's height to come within
    /// reach over the whole forecast, even falling straight, is not run forward at all.
    /// </summary>
    public static void Virus(SceneObject virus, Vector2 ship, VirusCourse course)
    {
        var path = course.Path;
        var at = new Vector2(virus.Position.X, virus.Position.Y);
        float reach = (virus.GetComponent<CircleCollider>()?.WorldRadius ?? BoxReach(virus)) + SceneValues.PlayerValues.HitRadius + 0.25f;
        if (virus.GetComponent<Virus>() is not { } v)
        {
            course.Reach = reach;
            if (OutOfReach(at.Y, ship.Y, reach, 0f)) { course.Far(); return; }
            Array.Fill(path, at);
            course.FindNear(ship.Y);
            return;
        }
        if (virus.GetComponent<stalker>() != null) reach = MathF.Max(reach, stalker.Reach + StalkerMargin);
        // A homing virus goes straight for the ship, leap or not.
        float jumpAt = v.StalkerEffect ? float.PositiveInfinity : virus.GetComponent<crasher>()?.counter ?? float.PositiveInfinity;
        if (jumpAt < Steps * Step) reach += crasher.LandingHalfWidth;
        course.Reach = reach;
        if (OutOfReach(at.Y, ship.Y, reach, v.speed)) { course.Far(); return; }
        if (v.StalkerEffect)
        {
            // Homing: straight at where the ship is now.
            for (int k = 0; k < Steps; k++)
            {
                var gap = ship - at;
                float move = v.speed * Step;
                at = gap.Length() <= move ? ship : at + Vector2.Normalize(gap) * move;
                path[k] = at;
            }
        }
        else
        {
            bool right = v.moveRight;
            bool rising = v.y_direction_down;
            for (int k = 0; k < Steps; k++)
            {
                at = Walk(at, ref right, ref rising, v.x_offset, v.y_offset, v.speed, v.DESIRED_MIN_X_COMPONENT, v.DESIRED_MAX_X_COMPONENT);
                // A jumper about to leap lands near the middle at its own height.
                if ((k + 1) * Step >= jumpAt) at.X = 0f;
                path[k] = at;
            }
        }
        course.FindNear(ship.Y);
    }

    // Every step moves a virus at most its speed's worth; the slack covers the steps' rounding.
    private static bool OutOfReach(float y, float height, float reach, float speed) =>
        MathF.Abs(y - height) > reach + MathF.Abs(speed) * Step * Steps + ReachSlack;

    private const float ReachSlack = 0.05f;

    /// <summary>Where and when a falling pick-up crosses <paramref name="height"/>; false if it will not within the horizon.</summary>
    public static bool Booster(booster pickUp, float height, out float x, out float seconds)
    {
        var at = new Vector2(pickUp.Owner.Position.X, pickUp.Owner.Position.Y);
        bool right = pickUp.moveRight, rising = pickUp.y_direction_down;
        for (seconds = 0f; seconds < BoosterHorizon; seconds += Step)
        {
            if (at.Y <= height)
            {
                x = at.X;
                return true;
            }
            at = Walk(at, ref right, ref rising, pickUp.x_offset, pickUp.y_offset, pickUp.speed, pickUp.DESIRED_MIN_X_COMPONENT, pickUp.DESIRED_MAX_X_COMPONENT);
        }
        x = at.X;
        return false;
    }

    private static Vector2 Walk(Vector2 at, ref bool right, ref bool rising, float xOffset, float yOffset, float speed, float minX, float maxX)
    {
        if (at.Y >= VirusMotion.RiseTop) rising = false;
        var heading = new Vector2(right ? xOffset : -xOffset, rising ? -yOffset : yOffset);
        if (heading != Vector2.Zero) at += Vector2.Normalize(heading) * speed * Step;
        if (right && at.X >= maxX - VirusMotion.RightTurnMargin) right = false;
        else if (!right && at.X <= minX + VirusMotion.LeftTurnMargin) right = true;
        return at;
    }

    private static float BoxReach(SceneObject virus) =>
        virus.GetComponent<BoxCollider>() is { } box ? MathF.Max(box.WorldSize.X, box.WorldSize.Y) / 2f : 0.4f;
}
