namespace Tarvello;

/// <summary>The stored choices of table art. An index that names no picture reads as the first.</summary>
public static class SettingStorage
{
    private const string BackgroundIDKey = "BackgroundIDKey";
    private const string CardBackIDKey = "CardBackIDKey";
    private const string CardFaceIDKey = "CardFaceIDKey";

    public static int BackgroundID
    {
        get => Index(BackgroundIDKey);
        set => Storage.Instance.SetInt(BackgroundIDKey, value);
    }

    public static int CardBackID
    {
        get => Index(CardBackIDKey);
        set => Storage.Instance.SetInt(CardBackIDKey, value);
    }

    public static int CardFaceID
    {
        get => Index(CardFaceIDKey);
        set => Storage.Instance.SetInt(CardFaceIDKey, value);
    }

    private static int Index(string key) => Math.Max(0, Storage.Instance.GetInt(key));
}
