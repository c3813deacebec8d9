/*
 * Turns channels of float samples into a complete Ogg Vorbis file in memory. Encode writes the
 * header packets, then feeds the encoder chunk by chunk; after each chunk WritePackets moves
 * finished packets into the stream, and WritePages moves finished pages into the file. Both
 * helpers share the encoder, stream and file.
 */
using OggVorbisEncoder;

namespace Carrom.Content.Sound;

/// <summary>Packs finished samples as an Ogg Vorbis file.</summary>
internal static class OggWriter
{
    private const float Quality = 0.6f;
    private const int ChunkFrames = 1024;

    /// <summary>
    /// Channels must be equally long, as the first one's length bounds the reading, and hold at
    /// least ChunkFrames frames, or the lead-in would begin before sample 0.
    /// </summary>
    public static byte[] Encode(float[][] channels)
    {
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Signal.Rate, Quality);
        var stream = new OggStream(serialNumber: 1);
        using var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Forced out so that the first audio packet begins on a fresh page, as Vorbis in Ogg
        // requires.
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        var length = channels[0].Length;

        // The encoder swallows its first chunk. A sound's own end is the right thing to lose: silence, or what a loop follows.
        encoder.WriteData(channels, ChunkFrames, length - ChunkFrames);
        for (var start = 0; start < length; start += ChunkFrames)
        {
            // The last chunk is cut to what remains: 2500 frames go in as 1024, 1024 and 452.
            encoder.WriteData(channels, Math.Min(ChunkFrames, length - start), start);
            WritePackets();
        }

        // Only after the end is marked does the encoder release its last packets; the forced write
        // then empties the part-filled page.
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!stream.Finished && encoder.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }
}
