using System.Globalization;

namespace Tarvello;

/// <summary>
/// How a language writes numbers, percentages and counted words. Its separators and its percent come from the
/// language's own file, its plural forms from <see cref="PluralRule"/>. In a text, "{0}" writes a whole number with
/// the language's thousands separator, and "{0:one=gem|other=gems}" writes the form of a word that the number calls
/// for; "{0:0.00}" and the other numeric formats take the language's separators.
/// </summary>
public sealed class LanguageFormat : IFormatProvider, ICustomFormatter
{
    private const char FormSeparator = '|';
    private const char FormNamer = '=';

    private readonly string _code;
    private readonly string _percent;

    private LanguageFormat(string code, NumberFormatInfo numbers, string percent) =>
        (_code, Numbers, _percent) = (code, numbers, percent);

    public static LanguageFormat English { get; } = From(LocalizationModel.EnglishLanguageCode, _ => null);

    public NumberFormatInfo Numbers { get; }

    /// <param name="entry">A format entry of the language's file, or null where it has none.</param>
    public static LanguageFormat From(string code, Func<string, string?> entry)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        numbers.NumberGroupSeparator = entry(Tag.NUMBER_GROUP) ?? ",";
        numbers.NumberDecimalSeparator = entry(Tag.NUMBER_DECIMAL) ?? ".";
        return new LanguageFormat(code, NumberFormatInfo.ReadOnly(numbers), entry(Tag.NUMBER_PERCENT) ?? "{0}%");
    }

    /// <summary>A whole number, with the language's thousands separator.</summary>
    public string Count(long number) => number.ToString("N0", Numbers);

    /// <summary>A number with a fixed count of decimals, grouped as a count is.</summary>
    public string Decimal(decimal number, int decimals) => number.ToString("N" + decimals, Numbers);

    /// <param name="percent">100 for the whole.</param>
    public string Percent(double percent, int decimals) =>
        string.Format(Numbers, _percent, Decimal((decimal)Math.Round(percent, decimals), decimals));

    public PluralCategory PluralOf(decimal number) => PluralRule.Of(_code, number);

    /// <summary>The form for a number among "one=…|few=…|many=…|other=…"; "other" stands in for a missing one.</summary>
    public string Form(string forms, decimal number)
    {
        var wanted = PluralOf(number).ToString();
        string? other = null;
        foreach (var form in forms.Split(FormSeparator))
        {
            var (name, words) = form.IndexOf(FormNamer) is var at and >= 0 ? (form[..at], form[(at + 1)..]) : ("", form);
            if (name.Equals(wanted, StringComparison.OrdinalIgnoreCase))
                return words;
            if (name.Equals(nameof(PluralCategory.Other), StringComparison.OrdinalIgnoreCase))
                other = words;
        }

        return other ?? "";
    }

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : formatType == typeof(NumberFormatInfo) ? Numbers : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format is not null && IsForms(format) && AsNumber(arg) is { } number)
            return Form(format, number);
        return (arg, format) switch
        {
            (int or long or short or uint or ulong or ushort, null or "") => Count(Convert.ToInt64(arg, Numbers)),
            (decimal amount, null or "") => Decimal(amount, amount.Scale),
            (IFormattable formattable, _) => formattable.ToString(format, Numbers),
            _ => arg?.ToString() ?? "",
        };
    }

    private static bool IsForms(string format) =>
        format.IndexOf(FormNamer) is var at and > 0
        && format[..at].All(char.IsAsciiLetter) && Enum.TryParse<PluralCategory>(format[..at], true, out _);

    private static decimal? AsNumber(object? arg) => arg switch
    {
        decimal amount => amount,
        float or double => decimal.Parse(((IFormattable)arg).ToString("R", NumberFormatInfo.InvariantInfo),
            NumberStyles.Float, NumberFormatInfo.InvariantInfo),
        IConvertible number and not string => Convert.ToDecimal(number, NumberFormatInfo.InvariantInfo),
        _ => null,
    };
}
