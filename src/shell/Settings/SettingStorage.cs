namespace Tarvello;

/// <summary>The stored choices of table art. An index that names no picture reads as the first.</summary>
public static class SettingStorage
{
    private const string BackgroundIDKey = "BackgroundIDKey";
    private const string CardBackIDKey = "CardBackIDKey";
    private const string CardFaceIDKey = "CardFaceIDKey";

    public static int BackgroundID
    {
        get => Index(BackgroundIDKey, ImageSettings.Instance.BackgroundNames);
        set => Storage.Instance.SetInt(BackgroundIDKey, value);
    }

    /// <summary>The background index as it was stored, which may lie beyond today's list.</summary>
    public static int StoredBackgroundID => Storage.Instance.GetInt(BackgroundIDKey);

    /// <summary>Puts a stored background that is no longer in the list back to the first.</summary>
    public static void ResetBackgroundOutOfRange()
    {
        if (StoredBackgroundID >= ImageSettings.Instance.BackgroundNames.Length)
            BackgroundID = 0;
    }

    public static int CardBackID
    {
        get => Index(CardBackIDKey, ImageSettings.Instance.BackNames);
        set => Storage.Instance.SetInt(CardBackIDKey, value);
    }

    public static int CardFaceID
    {
        get => Index(CardFaceIDKey, ImageSettings.Instance.FaceNames);
        set => Storage.Instance.SetInt(CardFaceIDKey, value);
    }

    private static int Index(string key, string[] choices)
    {
        var index = Storage.Instance.GetInt(key);
        return index >= 0 && index < choices.Length ? index : 0;
    }
}
