using System.Runtime.InteropServices;
using Phagefire.Platform;

namespace Phagefire.Desktop;

/// <summary>
/// A clip as a mono 32-bit float WAV image in native memory, for raylib's music streamer, which
/// reads from that memory for as long as the stream lives. Free it after unloading the stream.
/// </summary>
internal sealed unsafe class FloatWav : IDisposable
{
    private const int HeaderBytes = 44;

    public FloatWav(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * sizeof(float);
        Length = HeaderBytes + dataBytes;
        Data = (byte*)NativeMemory.Alloc((nuint)Length);
        var image = new Span<byte>(Data, Length);
        var w = new Writer(image);
        w.Ascii("RIFF"); w.Int(Length - 8); w.Ascii("WAVE");
        w.Ascii("fmt "); w.Int(16); w.Short(3 /* IEEE float */); w.Short(1);
        w.Int(clip.SampleRate); w.Int(clip.SampleRate * sizeof(float)); w.Short(sizeof(float)); w.Short(32);
        w.Ascii("data"); w.Int(dataBytes);
        MemoryMarshal.AsBytes(clip.Samples.AsSpan()).CopyTo(image[HeaderBytes..]);
    }

    public byte* Data { get; private set; }
    public int Length { get; }

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }

    private ref struct Writer(Span<byte> into)
    {
        private readonly Span<byte> _into = into;
        private int _at;

        public void Ascii(string text) { foreach (char c in text) _into[_at++] = (byte)c; }
        public void Int(int value) { BitConverter.TryWriteBytes(_into[_at..], value); _at += 4; }
        public void Short(int value) { BitConverter.TryWriteBytes(_into[_at..], (short)value); _at += 2; }
    }
}
