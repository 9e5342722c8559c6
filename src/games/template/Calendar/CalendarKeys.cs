namespace Tarvello.Games;

/// <summary>
/// The stored keys of a day. Stored data depends on their oddities: cups and wins count days from 0 but deals from 1,
/// a deal's key has the prefix twice, and only the wins' key pads a 9.
/// </summary>
public static class CalendarKeys
{
    extension(GameDescription game)
    {
        public string MedalInfoKey(DateOnly day) => game.Key(Stamp(day.Day - 1, day));

        public string PlayGameCountKey(DateOnly day) =>
            game.Key($"PlayChallengeCount_{day.Day - 1:00}{day.Month:00}{day.Year}");

        /// <param name="line">1 for the deck line, 2 for the solution line.</param>
        public string DayChallengeKey(DateOnly day, int line) => game.Key($"{game.Key(DealStamp(day))}D{line}");
    }

    /// <summary>The date as it stands in the key of a day's deal.</summary>
    public static string DealStamp(DateOnly day) => Stamp(day.Day, day);

    private static string Stamp(int dayPart, DateOnly day) => $"{Padded(dayPart)}{Padded(day.Month)}{day.Year}";

    private static string Padded(int number) => number < 9 ? $"0{number}" : $"{number}";
}
