using System.Text;

namespace Carrom.Framework.Core.Storage;

/// <summary>The bytes of a settings file: a signature, a version, a count, then each name and value in ordinal order.</summary>
internal static class SettingsFormat
{
    private const byte Version = 0;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> Signature => "CRS"u8;

    public static byte[] Write(SortedDictionary<string, string> settings)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(Signature);
        writer.Write(Version);
        writer.Write7BitEncodedInt(settings.Count);
        foreach (var (name, value) in settings)
        {
            writer.Write(name);
            writer.Write(value);
        }

        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole settings file.</exception>
    public static SortedDictionary<string, string> Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), StrictUtf8);
        try
        {
            ReadHeader(reader);
            var settings = new SortedDictionary<string, string>(StringComparer.Ordinal);
            var count = reader.Read7BitEncodedInt();
            while (settings.Count != count)
            {
                settings.Add(reader.ReadString(), reader.ReadString());
            }

            return reader.BaseStream.Position == bytes.Length
                ? settings
                : throw new InvalidDataException("Something follows the last setting.");
        }
        catch (Exception exception) when (exception is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private static void ReadHeader(BinaryReader reader)
    {
        var signature = reader.ReadBytes(Signature.Length);
        if (!Signature.SequenceEqual(signature))
        {
            var (need, current) = (Encoding.ASCII.GetString(Signature), Encoding.ASCII.GetString(signature));
            throw new InvalidDataException($"Header is invalid, need '{need}', current '{current}'.");
        }

        if (reader.ReadByte() is not Version and var version)
        {
            throw new InvalidDataException($"Deserialize callback '{version}' is not exist.");
        }
    }
}
