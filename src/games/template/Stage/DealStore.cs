/*
 * Keeps the state of a table in three places: the saved game, keys in Storage, and the stage's
 * settings record, which is written out through PlayerPrefSet. Remember notes a deal once it is on
 * the table, Save and SaveTimeAndMove follow the play, and Forget clears what was kept. Resume
 * puts it together again in the next run. Without a saved game, nothing is resumed and no day is
 * stored.
 */
using System.Globalization;

namespace Tarvello.Games;

/// <summary>What a table leaves for the next run: its deal, the day of a challenge, and the saved game.</summary>
internal sealed class DealStore(StageManager stage, SavedGame? savedGame)
{
    private const string DayFormat = "yyyy-MM-dd";

    private DateOnly? _challengeDay;

    public DateOnly? ChallengeDay
    {
        get => _challengeDay;
        // Assigning also updates the settings record, the stored day and the HUD, so null wipes
        // the day kept for the next run and records the date as 0, 0, 0.
        set
        {
            var state = stage.State;
            (_challengeDay, state.isCalendarGame) = (value, value is not null);
            state.calendarIsOneCardSet = state.isOneCardSet;
            (state.calendarGameYear, state.calendarGameMonth, state.calendarGameDay) =
                (value?.Year ?? 0, value?.Month ?? 0, value?.Day ?? 0);
            StoreDay(value);
            stage.Hud.UpdateGameMode();
        }
    }

    private string DayKey => stage.Description.Key("ChallengeInMatch");

    private string VariantKey => stage.Description.Key("VariantInMatch");

    /// <summary>
    /// With no variant stored yet, the default is the present one, so that counts as a match.
    /// </summary>
    private bool IsOfOtherVariant => stage.Variant is { } now && Storage.Instance.GetInt(VariantKey, now) != now;

    /// <summary>Notes the deal that has been put on the table. A fresh one has no moves to save yet.</summary>
    public void Remember(Opening opening)
    {
        if (!opening.IsResumed)
            savedGame?.Clear();
        // Written again because Forget clears the stored day but leaves the property as it was.
        StoreDay(ChallengeDay);
        if (stage.Variant is { } variant)
            Storage.Instance.SetInt(VariantKey, variant);
        stage.StoredDeal = opening.Deal;
        stage.State.countDeckTurn = opening.Game.CountDeckTurn;
        stage.PlayerPrefSet();
    }

    public void Save(Solitaire game)
    {
        savedGame?.Save(game);
        if (stage.State.countDeckTurn == game.CountDeckTurn)
            return;
        stage.State.countDeckTurn = game.CountDeckTurn;
        stage.PlayerPrefSet();
    }

    public void SaveTimeAndMove(ManagerLogic counters) => savedGame?.SaveTimeAndMove(counters);

    /// <summary>Leaves the next run nothing to resume.</summary>
    public void Forget()
    {
        savedGame?.Clear();
        StoreDay(null);
        stage.StoredDeal = null;
        stage.PlayerPrefSet();
    }

    /// <summary>The saved game, or else the stored deal if it was never touched.</summary>
    public Opening? Resume()
    {
        if (savedGame is null || IsOfOtherVariant)
            return null;
        // Must be read before ChallengeDay is assigned below, since its setter overwrites the
        // stored day.
        var day = ReadDay();
        var fresh = DamagedRecord.Guard("deal", () => stage.StoredDeal is { } deal ? Checked(deal) : null);
        var opening = savedGame.Load(fresh?.Deal, stage.Open) ?? fresh;
        ChallengeDay = opening is null ? null : day;
        return opening;
    }

    private Opening Checked(Deal deal)
    {
        // The result is not used; the solution is read here so that the attempt happens inside the
        // guard in Resume, before the deal is opened.
        deal.ReadSolution();
        return stage.Open(deal);
    }

    private DateOnly? ReadDay()
    {
        var text = Storage.Instance.GetString(DayKey);
        if (DateOnly.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return day;
        if (text.Length > 0)
            DamagedRecord.Report(DayKey);
        return null;
    }

    private void StoreDay(DateOnly? day)
    {
        savedGame?.SaveCandelar(day is not null);
        // An empty day is written only over an existing key, so a table that never had a challenge
        // gets no key.
        if (savedGame is not null && (day is not null || Storage.Instance.HasKey(DayKey)))
            Storage.Instance.SetString(DayKey, day?.ToString(DayFormat, CultureInfo.InvariantCulture) ?? "");
    }
}
