/*
 * Walks the chunks of a WAV held in memory and returns its first channel as floats from -1 to just
 * under 1. The fmt chunk has to come before data, because its channel count and bit depth decide
 * how the samples are read. Other chunks are stepped over.
 */
using System.Buffers.Binary;
using System.Text;

namespace Phagefire.Tests.Desktop;

/// <summary>Reads the 16-bit PCM WAV files parecord writes.</summary>
internal static class WavFile
{
    public static float[] FirstChannel(byte[] file)
    {
        // Chunks start at byte 12, after the RIFF id, the size and the WAVE id.
        int channels = 0, bits = 0, at = 12;
        while (at + 8 <= file.Length)
        {
            string id = Encoding.ASCII.GetString(file, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            at += 8;
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at + 2));
                bits = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at + 14));
            }
            else if (id == "data")
            {
                if (bits != 16 || channels < 1) throw new InvalidDataException($"Expected 16-bit PCM, found {bits} bits, {channels} channels.");
                // A recording cut short may leave the size unset: read to the end of the file.
                int end = size <= 0 || at + size > file.Length ? file.Length : at + size;
                // Stereo gives 4 bytes a frame, of which the first 2 are read; an incomplete last
                // frame is dropped by the division below.
                int frame = 2 * channels;
                var samples = new float[(end - at) / frame];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at + i * frame)) / 32768f;
                return samples;
            }
            // Chunks are padded to an even length, so a size of 5 moves on by 6.
            at += size + (size & 1);
        }
        throw new InvalidDataException("The file has no data chunk.");
    }
}
