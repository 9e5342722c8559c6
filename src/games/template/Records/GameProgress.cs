namespace Tarvello.Games;

/// <summary>
/// The two records that a game makes at its first opening: the player's name and the calendar's start.
/// </summary>
public sealed class GameProgress(GameDescription game)
{
    private const string NamePrefix = "ID";
    private const int NameDigits = 10;

    public string PlayerName
    {
        get => Storage.Instance.GetString(NameKey);
        set => Storage.Instance.SetString(NameKey, value);
    }

    /// <summary>A month before the first opening. A damaged record is logged and made anew.</summary>
    public CalendarStart CalendarStart
    {
        get
        {
            if (CalendarStart.Parse(Storage.Instance.GetString(StartCallendarDateKey)) is { } stored)
                return stored;
            if (Storage.Instance.HasKey(StartCallendarDateKey))
                DamagedRecord.Report(StartCallendarDateKey);
            var today = CalendarIOManager.Today;
            var start = new CalendarStart(CalendarMonth.Of(today) - 1, today.Day);
            return CalendarStart = start;
        }
        set => Storage.Instance.SetString(StartCallendarDateKey, value.ToString());
    }

    private string NameKey => game.Key("Name");

    private string StartCallendarDateKey => game.Key("StartCallendarDate");

    public static bool IsNameValid(string name) => name.All(char.IsAsciiLetterOrDigit);

    public void Init()
    {
        if (PlayerName.Length == 0)
            PlayerName = NamePrefix + string.Concat(Device.UniqueIdentifier.Take(NameDigits));
        _ = CalendarStart;
    }
}
