namespace Tarvello;

/// <summary>Decides when to ask for a rating: seldom, and never again once the player has answered.</summary>
public sealed class RatingSystem : TolSystem
{
    public const int MaxTimeGapToShow = 300;

    private const int MostShowingsADay = 3;
    private const string HasGotoTheMarketKey = "HasGotoTheMarketKey";
    private const string DailyPassLevelKey = "DailyPassLevelKey";

    public RatingModel Model { get; private set; } = null!;

    private static string Today => Clock.Now.ToString("yyyy_MM_dd");

    private static string ShowingsKey => $"{DailyPassLevelKey}_{Today}";

    private static string PassesKey => $"{Today}_{DailyPassLevelKey}";

    public override void Init() => Model = new RatingModel();

    public bool CanShowRatingNow() =>
        !HasGotoTheMarket()
        && Model.GetToLastShowTime() >= MaxTimeGapToShow
        && GetTodayShowDialogTime() < MostShowingsADay;

    public void CheckAndShowRating()
    {
        if (!CanShowRatingNow())
            return;
        DialogManager.Instance.GetDialog<RatingDialog>().Activate();
        PlusShowRatingDialogTime();
        Model.LastShowTimestamp = DataFormater.Now;
    }

    public bool HasGotoTheMarket() => Storage.Instance.GetBool(HasGotoTheMarketKey);

    public void SetHasGotoTheMarket() => Storage.Instance.SetBool(HasGotoTheMarketKey, true);

    public void CompletedRating() => SetHasGotoTheMarket();

    public int GetTodayShowDialogTime() => Storage.Instance.GetInt(ShowingsKey);

    public void PlusShowRatingDialogTime() => Storage.Instance.SetInt(ShowingsKey, GetTodayShowDialogTime() + 1);

    public int GetDailyPassLevels() => Storage.Instance.GetInt(PassesKey);

    public void AddDailyPassLevel() => Storage.Instance.SetInt(PassesKey, GetDailyPassLevels() + 1);
}

public sealed class RatingModel
{
    public event Action<int>? OnRatingStarChanged;

    /// <summary>The last showing in this run.</summary>
    public long LastShowTimestamp { get; set; }

    /// <summary>The stars chosen in the open dialog; 0 for none yet.</summary>
    public int CurrentRatingStar
    {
        get;
        set
        {
            field = value;
            OnRatingStarChanged?.Invoke(value);
        }
    }

    /// <summary>A showing that seems to lie ahead, because the clock went back, counts as one just now.</summary>
    public long GetToLastShowTime()
    {
        LastShowTimestamp = Math.Min(LastShowTimestamp, DataFormater.Now);
        return DataFormater.Now - LastShowTimestamp;
    }
}
