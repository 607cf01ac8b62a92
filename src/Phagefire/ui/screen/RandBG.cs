using Phagefire.Platform;

namespace Phagefire;

/// <summary>At start, shows one of the backgrounds, picked at random.</summary>
public sealed class RandBG : Component
{
    /// <summary>The background variants; the first four are hidden first.</summary>
    public SceneObject[] allBG = [];

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < Math.Min(4, allBG.Length); i++) allBG[i].SetActive(false);
        if (allBG.Length > 0) allBG[Services.Random.Range(0, allBG.Length)].SetActive(true);
    }
}
