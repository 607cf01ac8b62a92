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
    // A shake comes with nearly every kill; finished ones are handed out again.
    private readonly Stack<Run> _spare = new();

    /// <summary>Shakes the camera for <paramref name="duration"/> seconds by up to <paramref name="magnitude"/>, as a sequence to run.</summary>
    public IEnumerator Shake(float duration, float magnitude)
    {
        var run = _spare.TryPop(out var spare) ? spare : new Run(this);
        run.Begin(duration, magnitude);
        return run;
    }

    /// <summary>
    /// One shake, a frame a step: each step until <c>duration</c> has passed puts the rig at a random
    /// offset of up to <c>magnitude</c>; the last puts it back at rest.
    /// </summary>
    private sealed class Run(CameraShake shake) : IEnumerator
    {
        private float _duration, _magnitude, _elapsed;
        private bool _begun;

        public object? Current => null;

        public void Begin(float duration, float magnitude)
        {
            (_duration, _magnitude, _elapsed, _begun) = (duration, magnitude, 0f, false);
        }

        public bool MoveNext()
        {
            var rig = shake.Owner;
            if (!_begun)
            {
                _begun = true;
                if (shake._running++ == 0) shake._rest = new Vector2(rig.LocalPosition.X, rig.LocalPosition.Y);
            }
            if (_elapsed < _duration)
            {
                var random = shake.Services.Random;
                float a = random.Range(-1f, 1f);
                float b = random.Range(-1f, 1f);
                rig.LocalPosition = new Vector3(a * _magnitude, b * _magnitude, 0f);
                _elapsed += shake.Time.DeltaTime;
                return true;
            }
            shake._running--;
            rig.LocalPosition = new Vector3(shake._rest, 0f);
            shake._spare.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException("A shake runs once; ask the camera for another.");
    }
}
