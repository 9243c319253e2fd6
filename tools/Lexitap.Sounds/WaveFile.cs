/*
 * Builds the whole WAV file in memory and returns its bytes, leaving the writing to the caller. A
 * fixed 44-byte header comes first, then two bytes per sample, all little-endian.
 */
using System.Buffers.Binary;

namespace Lexitap.Sounds;

/// <summary>Writes a track as a 16-bit mono PCM WAV file.</summary>
public static class WaveFile
{
    private const short Bits = 16;

    public static byte[] Encode(Track track)
    {
        int dataBytes = track.Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte prefix, so it is 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Track.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Track.SampleRate * Bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], Bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < track.Samples.Length; i++)
        {
            // Clamping comes before the cast, so a sample beyond full scale flattens at ±32767
            // instead of overflowing a short.
            float scaled = MathF.Round(Math.Clamp(track.Samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)scaled);
        }
        return bytes;
    }
}
