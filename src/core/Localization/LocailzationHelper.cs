namespace Tarvello;

/// <summary>Short ways to a text in the current language.</summary>
public static class LocailzationHelper
{
    private static readonly string[] MonthTags =
    [
        Tag.JANUARY, Tag.FEBRUARY, Tag.MARCH, Tag.APRIL, Tag.MAY, Tag.JUNE,
        Tag.JULY, Tag.AUGUST, Tag.SEPTEMBER, Tag.OCTOBER, Tag.NOVEMBER, Tag.DECEMBER,
    ];

    private static readonly string[] MonthInDateTags =
    [
        Tag.JANUARY_GENITIVE, Tag.FEBRUARY_GENITIVE, Tag.MARCH_GENITIVE, Tag.APRIL_GENITIVE, Tag.MAY_GENITIVE,
        Tag.JUNE_GENITIVE, Tag.JULY_GENITIVE, Tag.AUGUST_GENITIVE, Tag.SEPTEMBER_GENITIVE, Tag.OCTOBER_GENITIVE,
        Tag.NOVEMBER_GENITIVE, Tag.DECEMBER_GENITIVE,
    ];

    /// <summary>The text of a tag, with its placeholders filled in.</summary>
    public static string Localized(this string tag, params ReadOnlySpan<object?> args) =>
        LocalizationManager.IsQuiting ? "" : LocalizationManager.Instance.GetTextByTag(tag, args);

    /// <param name="index">0 for January.</param>
    public static string GetMonth(int index) => MonthTags[index].Localized();

    /// <summary>The month as a date names it, which in some languages is another case: "28 декабря".</summary>
    /// <param name="index">0 for January.</param>
    public static string GetMonthInDate(int index) => MonthInDateTags[index].Localized();
}
