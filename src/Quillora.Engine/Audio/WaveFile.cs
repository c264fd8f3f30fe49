/*
 * Builds a whole WAV file in memory: a 44-byte header for 16-bit PCM, then the samples' bytes as
 * they lie in memory.
 */
using System.Runtime.InteropServices;

namespace Quillora.Engine.Audio;

/// <summary>Wraps samples in the mixer's format as a WAV file, for listening outside the game.</summary>
public static class WaveFile
{
    public static byte[] From(ReadOnlySpan<short> stereo)
    {
        // Typed short because the type picks the Write overload, and this field takes two bytes.
        const short Pcm = 1;
        const short BytesPerFrame = Mixer.Channels * sizeof(short);
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(stereo);

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 44 header bytes less the first 8, plus the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }
}
