using System.IO.Compression;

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

    /// <summary>Unpacks no further than the promised length, however much more there is.</summary>
    /// <exception cref="InvalidDataException">The bytes are not this parcel.</exception>
    public byte[] Unpack(byte[] packed)
    {
        if (!IsPlausible || Fingerprint.Of(packed) != Packed)
        {
            throw new InvalidDataException("The download has the wrong length or checksum.");
        }

        using var zip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var plain = new byte[Plain.Length];
        var count = zip.ReadAtLeast(plain, plain.Length, throwOnEndOfStream: false);
        return zip.ReadByte() < 0 && Fingerprint.Of(plain.AsSpan(0, count)) == Plain
            ? plain
            : throw new InvalidDataException("The download unpacks to the wrong length or checksum.");
    }
}
