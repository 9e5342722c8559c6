namespace Tarvello.Games;

/// <summary>The game as its calendar sees it.</summary>
public interface ICalendarActions
{
    /// <summary>A fresh deal for a day that has none yet.</summary>
    Deal DrawChallengeDeal();

    /// <summary>Closes the calendar and starts a day's challenge.</summary>
    void FromCalendarToGame(DateOnly day, Deal deal);

    /// <summary>The calendar was closed without starting a challenge.</summary>
    void OnCalendarClosed();
}
