/*
 * Encrypts and decrypts UTF-8 texts through one shared AES routine, Transform. One pair writes
 * bytes as dashed hexadecimal with fixed settings; the other writes Base64 and lets the caller
 * choose vector, mode and padding. Each text must be decrypted by the partner of the method that
 * made it, with the same key and settings.
 */
using System.Security.Cryptography;
using System.Text;

namespace Carrom.Framework.Core.Helpers;

/// <summary>The two AES ciphers for texts.</summary>
public static partial class StringUtils
{
    private const int HexKeyLength = 32;

    /// <summary>Gives "0A-1F-C3…", under the key's first 32 characters and the configured initialisation vector.</summary>
    public static string EncryptByAES(string input, string key) =>
        BitConverter.ToString(TransformForHex(Encoding.UTF8.GetBytes(input), encrypt: true, key));

    public static string DecryptByAES(string input, string key)
    {
        // Each piece between dashes is one byte, so "0A-1F" becomes 10 and 31; a piece that is not
        // hexadecimal throws, unlike in AesDecrypt.
        var bytes = Array.ConvertAll(input.Split('-'), piece => Convert.ToByte(piece.Trim(), 16));
        using var reader = new StreamReader(new MemoryStream(TransformForHex(bytes, encrypt: false, key)));
        return reader.ReadToEnd();
    }

    /// <summary>Gives Base64, or null for an empty text.</summary>
    public static string? AesEncrypt(
        string? str, string key, string iv, CipherMode mode = CipherMode.CBC, PaddingMode padding = PaddingMode.PKCS7) =>
        str.IsNullOrEmpty()
            ? null
            : Convert.ToBase64String(Transform(Encoding.UTF8.GetBytes(str), encrypt: true, key, iv, mode, padding));

    /// <summary>Null for an empty text and for any that cannot be decrypted.</summary>
    public static string? AesDecrypt(
        string? str, string key, string iv, CipherMode mode = CipherMode.CBC, PaddingMode padding = PaddingMode.PKCS7)
    {
        try
        {
            return str.IsNullOrEmpty()
                ? null
                : Encoding.UTF8.GetString(Transform(Convert.FromBase64String(str), encrypt: false, key, iv, mode, padding));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            // A key or vector of the wrong size also ends here, whereas AesEncrypt lets that
            // exception out.
            return null;
        }
    }

    /// <summary>
    /// A key shorter than 32 characters throws at the slice; the characters after the 32nd have no
    /// effect.
    /// </summary>
    private static byte[] TransformForHex(byte[] bytes, bool encrypt, string key) =>
        Transform(bytes, encrypt, key[..HexKeyLength], QJConstant.Config.AesIv, CipherMode.CBC, PaddingMode.PKCS7);

    private static byte[] Transform(byte[] bytes, bool encrypt, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        // Sizes count in UTF-8 bytes, not characters: AES takes a key of 16, 24 or 32 and a vector
        // of 16.
        using var aes = Aes.Create();
        (aes.Key, aes.IV, aes.Mode, aes.Padding) = (Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv), mode, padding);
        using var transform = encrypt ? aes.CreateEncryptor() : aes.CreateDecryptor();
        return transform.TransformFinalBlock(bytes, 0, bytes.Length);
    }
}
