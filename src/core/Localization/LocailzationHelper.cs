namespace Tarvello;

/// <summary>Short ways to a text in the current language.</summary>
public static class LocailzationHelper
{
    private static readonly string[] MonthTags =
    [
        Tag.JANUARY, Tag.FEBRUARY, Tag.MARCH, Tag.APRIL, Tag.MAY, Tag.JUNE,
        Tag.JULY, Tag.AUGUST, Tag.SEPTEMBER, Tag.OCTOBER, Tag.NOVEMBER, Tag.DECEMBER,
    ];

    /// <summary>The text of a tag, with its placeholders filled in.</summary>
    public static string Localized(this string tag, params ReadOnlySpan<object?> args) =>
        LocalizationManager.IsQuiting ? "" : LocalizationManager.Instance.GetTextByTag(tag, args);

    /// <param name="index">0 for January.</param>
    public static string GetMonth(int index) => MonthTags[index].Localized();
}
