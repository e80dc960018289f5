/*
 * Converts between clips and WAV streams. Reading checks the RIFF header, then walks the chunks
 * until it has met a supported format chunk and, after it, the samples; writing emits one fixed
 * layout that reading accepts. Both leave the stream open for the caller, and reading needs one
 * that can seek.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Varok.Engine.Audio;

/// <summary>Reads and writes WAV files of one channel and 16 bits.</summary>
public static class WaveFile
{
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;
    /// <summary>
    /// Counts the format chunk's fields after its tag and size: 2 + 2 + 4 + 4 + 2 + 2.
    /// </summary>
    private const int FormatChunkBytes = 16;

    /// <summary>What a written file holds between its size field and its samples.</summary>
    private const int HeaderBytes = 36;

    /// <exception cref="InvalidDataException">The stream holds something else, or is cut short.</exception>
    public static AudioClip Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        try
        {
            if ((ReadTag(reader), reader.ReadInt32(), ReadTag(reader)) is not ("RIFF", _, "WAVE"))
                throw new InvalidDataException("Not a WAV file.");

            int? sampleRate = null;
            while (true)
            {
                var (tag, bytes) = (ReadTag(reader), reader.ReadUInt32());
                // Chunks are padded to an even length that their size leaves out: 5 bytes starting
                // at 100 put the next chunk at 106.
                var nextChunk = stream.Position + bytes + bytes % 2;
                if (tag == "fmt ")
                {
                    sampleRate = ReadSampleRate(reader);
                }
                else if (tag == "data" && sampleRate is { } rate)
                {
                    // Halving drops an odd last byte.
                    var samples = new short[bytes / sizeof(short)];
                    stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                    return new AudioClip(samples, rate);
                }

                // Seeking from the chunk's start skips unknown chunks, data that precedes its
                // format, and format fields beyond the 16 bytes read.
                stream.Position = nextChunk;
            }
        }
        catch (EndOfStreamException exception)
        {
            throw new InvalidDataException("The WAV file is cut short.", exception);
        }
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // 100 samples take 200 bytes, so the size written is 236: "WAVE" (4), the format chunk (8
        // + 16), the data header (8) and the samples.
        writer.Write(HeaderBytes + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    private static int ReadSampleRate(BinaryReader reader)
    {
        var (format, channels, sampleRate) = (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32());
        // The byte rate and block size are read only to reach the bit depth.
        var (_, _, bits) = (reader.ReadInt32(), reader.ReadInt16(), reader.ReadInt16());
        return (format, channels, bits) is (PcmFormat, Channels, BitsPerSample)
            ? sampleRate
            : throw new InvalidDataException("Only WAV files with one channel of 16-bit PCM are supported.");
    }

    /// <summary>
    /// At the end of the stream this returns a shorter string instead of throwing; in the chunk
    /// loop, the size read after it then throws, which ends the loop.
    /// </summary>
    private static string ReadTag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
