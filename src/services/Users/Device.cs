using System.Security.Cryptography;

namespace Tarvello;

/// <summary>
/// The identity that the game server knows this player by, and so as good as a password: drawn at random on first
/// use, 128 bits, and kept. It tells a server nothing about the machine, and no log shows it.
/// </summary>
public static class Device
{
    private const string IdentifierKey = "DeviceUniqueIdentifierKey";
    private const int HexDigits = 32;

    /// <summary>The kernel's source of secure randomness, which Linux offers as a file.</summary>
    private const string KernelRandomness = "/dev/urandom";

    public static string UniqueIdentifier
    {
        get
        {
            if (Storage.Instance.GetString(IdentifierKey, "").Length == 0)
                Storage.Instance.SetString(IdentifierKey, Draw());
            var identifier = Storage.Instance.GetString(IdentifierKey, "");
            Log.Conceal(identifier);
            return identifier;
        }
    }

    /// <summary>
    /// On Linux the bits are read from the kernel, as the system's cryptography library itself seeds them: the
    /// runtime would load that library for them, some 4 MB resident in a new player's first frame.
    /// </summary>
    private static string Draw()
    {
        if (!OperatingSystem.IsLinux())
            return RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        Span<byte> bits = stackalloc byte[HexDigits / 2];
        using (var source = new FileStream(KernelRandomness, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0))
            source.ReadExactly(bits);
        return Convert.ToHexStringLower(bits);
    }
}
