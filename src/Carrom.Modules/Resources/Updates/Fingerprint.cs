using System.IO.Hashing;

namespace Carrom.Modules.Resources.Updates;

/// <summary>What some bytes are known by: their number and their CRC-32.</summary>
public readonly record struct Fingerprint(int Length, int Hash)
{
    public static Fingerprint Of(ReadOnlySpan<byte> bytes) => new(bytes.Length, (int)Crc32.HashToUInt32(bytes));

    public bool Matches(FileInfo file) => file.Exists && file.Length == Length && Of(File.ReadAllBytes(file.FullName)) == this;

    public override string ToString() => $"{Hash:x8}-{Length}";
}
