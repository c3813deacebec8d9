using System.IO.Hashing;

namespace Carrom.Modules.Resources.Updates;

/// <summary>What some bytes are known by: their number and their CRC-32.</summary>
public readonly record struct Fingerprint(int Length, int Hash)
{
    public static Fingerprint Of(ReadOnlySpan<byte> bytes) => new(bytes.Length, (int)Crc32.HashToUInt32(bytes));

    /// <summary>Reads the file a piece at a time, so that a large one takes no more memory than a small one.</summary>
    public bool Matches(FileInfo file)
    {
        if (!file.Exists || file.Length != Length)
        {
            return false;
        }

        var crc = new Crc32();
        using (var stream = file.OpenRead())
        {
            crc.Append(stream);
        }

        return (int)crc.GetCurrentHashAsUInt32() == Hash;
    }

    public override string ToString() => $"{Hash:x8}-{Length}";
}
