namespace Tarvello;

/// <summary>The forms that a counted word can take. Which numbers take which form is each language's own.</summary>
public enum PluralCategory
{
    One,
    Few,
    Many,
    Other,
}

/// <summary>Picks the form of a word counted by a number, as the number is written.</summary>
public static class PluralRule
{
    /// <param name="code">A language code of the app's own, with or without a region ("po", "po-pt").</param>
    /// <param name="number">The number with as many decimals as are shown: 6.00m is not 6.</param>
    public static PluralCategory Of(string code, decimal number)
    {
        var whole = decimal.Truncate(Math.Abs(number));
        var integer = whole > long.MaxValue ? long.MaxValue : (long)whole;
        var fractionDigits = number.Scale;
        return (code.Split('-')[0], integer, fractionDigits) switch
        {
            ("jp" or "in", _, _) => PluralCategory.Other,

            // One for 0 and 1 and everything between, as in "1,5 billet".
            ("fr" or "po", 0 or 1, _) => PluralCategory.One,
            ("fr" or "po", _, _) => PluralCategory.Other,
            ("sp", _, _) => Math.Abs(number) == 1 ? PluralCategory.One : PluralCategory.Other,
            ("ru", _, 0) => Slavic(integer),
            ("ru", _, _) => PluralCategory.Other,
            (_, 1, 0) => PluralCategory.One,
            _ => PluralCategory.Other,
        };
    }

    private static PluralCategory Slavic(long count) => (count % 10, count % 100) switch
    {
        (1, not 11) => PluralCategory.One,
        (2 or 3 or 4, not (12 or 13 or 14)) => PluralCategory.Few,
        _ => PluralCategory.Many,
    };
}
