using Phagefire.Platform;

namespace Phagefire;

// What the controller does for a dying virus: the burst templates and the camera's little jolt.
public sealed partial class Manager
{
    public const float VirusShakeSeconds = 0.15f;
    public const float VirusShakeMin = 0.02f;
    public const float VirusShakeMax = 0.045f;

    /// <summary>Explosion templates; a dying virus places one of them at random.</summary>
    public List<Template> destroy_virus_particles = new();
    /// <summary>The shake on the camera rig.</summary>
    public CameraShake? cameraShake;

    /// <summary>One short shake of the camera rig.</summary>
    public void ShakeCamera_ON_Virus_Destroy()
    {
        // Reduced motion leaves the camera still as the shake switch does.
        if (cameraShake == null || !ExtraSettings.ShakeOn(Prefs) || Scene.ReducedMotion) return;
        float magnitude = Services.Random.Range(VirusShakeMin, VirusShakeMax);
        RunSequence(cameraShake.Shake(VirusShakeSeconds, magnitude));
    }
}
