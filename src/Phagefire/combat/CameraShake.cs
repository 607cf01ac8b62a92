using System.Collections;
using System.Numerics;
using Phagefire.Platform;

namespace Phagefire;

/// <summary>Jolts the camera rig about its parent's origin; the caller runs the returned sequence.</summary>
public sealed class CameraShake : Component
{
    // Shakes overlap when viruses die close together. They share the rest position the first one
    // found, so the camera always settles back where it was rather than on a shaken spot (a shake
    // cut short leaves that rest in place, which is still the true one).
    private int _running;
    private Vector2 _rest;

    public IEnumerator Shake(float duration, float magnitude)
    {
        if (_running++ == 0) _rest = new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        var random = Services.Random;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float a = random.Range(-1f, 1f);
            float b = random.Range(-1f, 1f);
            Owner.LocalPosition = new Vector3(a * magnitude, b * magnitude, 0f);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        _running--;
        Owner.LocalPosition = new Vector3(_rest, 0f);
    }
}
