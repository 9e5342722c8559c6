using System.Security.Cryptography;
using System.Text;

namespace Tarvello;

/// <summary>
/// The cipher of the game server's payloads: AES-256 in ECB mode with PKCS#7 padding, written as Base64. The mode is
/// the server's choice and hides little; use an https host where privacy matters.
/// </summary>
public static class AES
{
    public const int KeyLength = 32;

    // Under a wrong key, one payload in 256 still ends in good padding. What it then holds is no text.
    private static readonly UTF8Encoding StrictText = new(false, throwOnInvalidBytes: true);

    /// <summary>Null for an empty text or an unusable key. The key is the deployment's unless one is given.</summary>
    public static string? Encode(string? data, string? key = null) => Transform(data, key, static (aes, text) =>
        Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7)));

    /// <summary>Null for an empty text, or one that this key did not encrypt.</summary>
    public static string? Decode(string? data, string? key = null) => Transform(data, key, static (aes, text) =>
        StrictText.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7)));

    private static string? Transform(string? data, string? key, Func<Aes, string, string> transform)
    {
        if (string.IsNullOrEmpty(data))
            return null;
        key ??= Configs.PayloadKey;
        try
        {
            if (Encoding.UTF8.GetByteCount(key) != KeyLength)
                throw new CryptographicException($"The payload key must be {KeyLength} letters and digits.");
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            return transform(aes, data);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException or ArgumentException)
        {
            Console.WriteLine(exception.Message);
            return null;
        }
    }
}
