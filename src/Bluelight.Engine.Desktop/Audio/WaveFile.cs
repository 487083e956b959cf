/*
 * Builds a whole WAV file in the constructor: a 44-byte header, then the clip's float samples as
 * 16-bit integers. Callers read it through the raw pointer and length, and the pointer is good
 * only until disposal frees the block.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Bluelight.Engine.Desktop;

/// <summary>
/// A clip as a 16-bit mono WAV file in native memory, for raylib's streams: a stream reads its file
/// for as long as it plays, so the bytes must stay put until it is unloaded.
/// </summary>
internal sealed unsafe class WaveFile : IDisposable
{
    const int HeaderBytes = 44;
    const int BytesPerSample = 2;

    public WaveFile(AudioClip clip)
    {
        var samples = clip.Data;
        Length = HeaderBytes + samples.Length * BytesPerSample;
        // Alloc leaves the block uninitialised, so header and body must together fill every byte:
        // 100 samples take 44 + 200 = 244.
        Bytes = (byte*)NativeMemory.Alloc((nuint)Length);
        var file = new Span<byte>(Bytes, Length);
        WriteHeader(file, clip.frequency, samples.Length * BytesPerSample);
        var body = MemoryMarshal.Cast<byte, short>(file[HeaderBytes..]);
        // The clamp keeps the cast in range: 1.5 is stored as 32767 and -1 as -32767.
        for (var i = 0; i < samples.Length; i++)
            body[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
    }

    public byte* Bytes { get; private set; }

    public int Length { get; }

    static void WriteHeader(Span<byte> file, int sampleRate, int dataBytes)
    {
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the file's first 8 bytes: 236 for 100 samples.
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
    }

    public void Dispose()
    {
        // A null pointer marks a freed block, so a second call does nothing.
        if (Bytes is null)
            return;
        NativeMemory.Free(Bytes);
        Bytes = null;
    }
}
