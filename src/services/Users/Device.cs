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

    public static string UniqueIdentifier
    {
        get
        {
            if (Storage.Instance.GetString(IdentifierKey, "").Length == 0)
                Storage.Instance.SetString(IdentifierKey, RandomNumberGenerator.GetHexString(HexDigits, lowercase: true));
            var identifier = Storage.Instance.GetString(IdentifierKey, "");
            Log.Conceal(identifier);
            return identifier;
        }
    }
}
