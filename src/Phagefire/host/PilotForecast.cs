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

    /// <summary>Writes where the virus will be over the next steps into <paramref name="path"/>; returns how close is too close.</summary>
    public static float Virus(SceneObject virus, Vector2 ship, Vector2[] path)
    {
        var at = new Vector2(virus.Position.X, virus.Position.Y);
        float reach = (virus.GetComponent<CircleCollider>()?.WorldRadius ?? BoxReach(virus)) + SceneValues.PlayerValues.HitRadius + 0.25f;
        if (virus.GetComponent<Virus>() is not { } v)
        {
            Array.Fill(path, at);
            return reach;
        }
        if (virus.GetComponent<stalker>() != null) reach = MathF.Max(reach, stalker.Reach + StalkerMargin);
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
            return reach;
        }
        float jumpAt = virus.GetComponent<crasher>()?.counter ?? float.PositiveInfinity;
        bool right = v.moveRight;
        bool rising = v.y_direction_down;
        for (int k = 0; k < Steps; k++)
        {
            at = Walk(at, ref right, ref rising, v.x_offset, v.y_offset, v.speed, v.DESIRED_MIN_X_COMPONENT, v.DESIRED_MAX_X_COMPONENT);
            // A jumper about to leap lands near the middle at its own height.
            if ((k + 1) * Step >= jumpAt) at.X = 0f;
            path[k] = at;
        }
        if (jumpAt < Steps * Step) reach += crasher.LandingHalfWidth;
        return reach;
    }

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
