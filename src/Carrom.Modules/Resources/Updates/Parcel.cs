using System.IO.Compression;
using System.IO.Hashing;

namespace Carrom.Modules.Resources.Updates;

/// <summary>A file as it travels: one GZip member, known by its fingerprints before and after packing.</summary>
public sealed record Parcel(Fingerprint Plain, Fingerprint Packed)
{
    /// <summary>No file may be longer, packed or not, whatever a server says.</summary>
    public const int MaxLength = 256 * 1024 * 1024;

    internal bool IsPlausible => Plain.Length is >= 0 and <= MaxLength && Packed.Length is >= 0 and <= MaxLength;

    public static (Parcel Parcel, byte[] Packed) Pack(byte[] plain)
    {
        using var stream = new MemoryStream();
        using (var zip = new GZipStream(stream, CompressionLevel.Optimal))
        {
            zip.Write(plain);
        }

        var packed = stream.ToArray();
        return (new Parcel(Fingerprint.Of(plain), Fingerprint.Of(packed)), packed);
    }

    /// <summary>Its path on the server, which changes with the content so that no cache can serve an old one.</summary>
    public string PathFor(string name) => $"{name}.{Plain.Hash:x8}.dat";

    /// <summary>Unpacks a file into another, a piece at a time and no further than the promised length.</summary>
    /// <exception cref="InvalidDataException">The packed file is not this parcel.</exception>
    public void Unpack(string packedPath, string plainPath)
    {
        if (!IsPlausible || !Packed.Matches(new FileInfo(packedPath)))
        {
            throw new InvalidDataException("The download has the wrong length or checksum.");
        }

        const int PieceLength = 64 * 1024;
        var (piece, crc, length) = (new byte[PieceLength], new Crc32(), 0L);
        using (var zip = new GZipStream(File.OpenRead(packedPath), CompressionMode.Decompress))
        using (var plain = File.Create(plainPath))
        {
            while (zip.Read(piece) is > 0 and var count)
            {
                length += count;
                if (length > Plain.Length)
                {
                    break;
                }

                crc.Append(piece.AsSpan(0, count));
                plain.Write(piece, 0, count);
            }

            plain.Flush(flushToDisk: true);
        }

        if (length != Plain.Length || (int)crc.GetCurrentHashAsUInt32() != Plain.Hash)
        {
            throw new InvalidDataException("The download unpacks to the wrong length or checksum.");
        }
    }
}
