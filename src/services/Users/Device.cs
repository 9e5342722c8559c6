namespace Tarvello;

public static class Device
{
    private const string IdentifierKey = "DeviceUniqueIdentifierKey";

    /// <summary>Drawn at random on first use and kept, so that it tells a server nothing about the machine.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            if (Storage.Instance.GetString(IdentifierKey, "").Length == 0)
                Storage.Instance.SetString(IdentifierKey, $"{Guid.NewGuid():N}");
            return Storage.Instance.GetString(IdentifierKey, "");
        }
    }
}
