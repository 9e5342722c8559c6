using System.Globalization;

namespace Tarvello;

/// <summary>Numbers as the current language writes them.</summary>
public static class Figures
{
    /// <summary>Stands for a record that is not set yet.</summary>
    public const string NoRecord = "–";

    public static LanguageFormat Format =>
        LocalizationManager.IsQuiting ? LanguageFormat.English : LocalizationManager.Instance.Model.Format;

    public static NumberFormatInfo Numbers => Format.Numbers;

    /// <summary>"1,000", "1 000" or "1.000".</summary>
    public static string Count(long number) => Format.Count(number);

    /// <summary>"6.00" or "6,00".</summary>
    public static string Decimal(decimal number, int decimals) => Format.Decimal(number, decimals);

    /// <summary>"66.72%" or "66,72 %".</summary>
    /// <param name="percent">100 for the whole.</param>
    public static string Percent(double percent, int decimals = 0) => Format.Percent(percent, decimals);
}
