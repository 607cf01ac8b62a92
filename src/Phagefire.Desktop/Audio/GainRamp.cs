using System.Runtime.InteropServices;
using Raylib_cs;

namespace Phagefire.Desktop;

/// <summary>
/// The volume of one playing stream, applied sample by sample on the sound device's own thread. A new
/// volume is reached by a straight ramp (a full swing in about <see cref="RampSeconds"/>) instead of
/// at the next mixing period, so turning a sound up or down while it plays never clicks.
/// </summary>
internal sealed unsafe class GainRamp
{
    /// <summary>Seconds a swing from silence to full takes; smaller changes take their share of it.</summary>
    public const float RampSeconds = 0.008f;
    // raylib mixes in stereo at the device's rate, which is 44.1 or 48 kHz here; the ramp is timed for the lower.
    private const int Channels = 2;
    private const float StepPerFrame = 1f / (44100 * RampSeconds);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Processor(void* frames, uint count);

    // Held here so the function pointer raylib keeps stays valid until it is detached.
    private readonly Processor _process;
    private readonly delegate* unmanaged[Cdecl]<void*, uint, void> _pointer;
    private volatile float _target;
    // Touched only on the device's thread, once the ramp is attached.
    private float _gain;

    public GainRamp(float volume)
    {
        _target = _gain = volume;
        _process = Process;
        _pointer = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_process);
    }

    /// <summary>Ramps to <paramref name="volume"/> from wherever the gain is now.</summary>
    public void RampTo(float volume) => _target = volume;

    /// <summary>Starts at <paramref name="volume"/> with no ramp; only while the stream is not playing.</summary>
    public void Jump(float volume) => _target = _gain = volume;

    public void AttachTo(AudioStream stream) => Raylib.AttachAudioStreamProcessor(stream, _pointer);

    /// <summary>raylib takes its mixing lock to detach, so no call of the ramp is under way once this returns.</summary>
    public void DetachFrom(AudioStream stream) => Raylib.DetachAudioStreamProcessor(stream, _pointer);

    private void Process(void* frames, uint count)
    {
        var samples = (float*)frames;
        float target = _target, gain = _gain;
        for (uint frame = 0; frame < count; frame++)
        {
            if (gain != target) gain = gain < target ? MathF.Min(gain + StepPerFrame, target) : MathF.Max(gain - StepPerFrame, target);
            for (int channel = 0; channel < Channels; channel++) samples[frame * Channels + channel] *= gain;
        }
        _gain = gain;
    }
}
