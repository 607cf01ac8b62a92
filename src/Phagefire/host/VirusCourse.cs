using System.Numerics;

namespace Phagefire;

/// <summary>
/// One virus's forecast path and how close to it is too close, with the steps in which it is near
/// enough to the ship's height to matter at all. Kept from frame to frame: the pilot runs every
/// frame of long runs.
/// </summary>
public sealed class VirusCourse
{
    public readonly Vector2[] Path = new Vector2[PilotForecast.Steps];
    public float Reach;
    /// <summary>The first and last step within <see cref="Reach"/> of the ship's height; none when <see cref="NearFrom"/> &gt; <see cref="NearTo"/>.</summary>
    public int NearFrom, NearTo;

    /// <summary>Whether any step of the path comes within reach.</summary>
    public bool Near => NearFrom <= NearTo;

    /// <summary>Marks the path as never near, without forecasting it.</summary>
    public void Far() => (NearFrom, NearTo) = (PilotForecast.Steps, -1);

    /// <summary>Finds the steps of the filled path that come within reach of <paramref name="height"/>.</summary>
    public void FindNear(float height)
    {
        Far();
        float reachSquared = Reach * Reach;
        for (int k = 0; k < PilotForecast.Steps; k++)
        {
            // The contact check adds the side gap's square to this, so past it no column can touch.
            float dy = Path[k].Y - height;
            if (dy * dy >= reachSquared) continue;
            NearFrom = Math.Min(NearFrom, k);
            NearTo = k;
        }
    }
}
