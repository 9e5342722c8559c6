using Flag = Tarvello.Games.SettingMember<bool>;
using Line = Tarvello.Games.SettingMember<string>;
using Number = Tarvello.Games.SettingMember<int>;

namespace Tarvello.Games;

/// <summary>
/// The members that the games' settings records are made of. The shell stores the player's switches and the chosen
/// mode sets the draw, so those are written but, unless a game says otherwise, never read back.
/// </summary>
public static class RecordPref
{
    public static readonly Flag IsSoundSet = new("isSoundSet", _ => Shell.IsSoundSet);
    public static readonly Flag IsOneCardSet = new("isOneCardSet", deal => deal.isOneCardSet);
    public static readonly Flag IsAutoTapMoveSet = new("isAutoTapMoveSet", _ => Shell.IsAutoTapMoveSet);
    public static readonly Flag IsAutoHintSet = new("isAutoHintSet", _ => Shell.IsAutoHintSet);
    public static readonly Flag IsHandSet = new("isHandSet", _ => Shell.IsHandSet);
    public static readonly Flag IsMoveTimeSet = new("isMoveTimeSet", _ => Shell.IsMoveTimeSet);
    public static readonly Flag IsEffectSet = new("isEffectSet", _ => Shell.IsEffectSet);
    public static readonly Flag IsAutoCompleteSet = new("isAutoCompleteSet", _ => Shell.IsAutoCompleteSet);
    public static readonly Flag IsHighLightMode = new("isHighLightMode", _ => Shell.IsHighLightMode);
    public static readonly Number BackgroundSet = new("visualPlayBackgroundSet", _ => SettingStorage.StoredBackgroundID);
    public static readonly Number CardBackSet = new("visualCardBacksSet", _ => Shell.VisualCardBacksSet);
    public static readonly Number CardFaceSet = new("visualCardFacesSet", _ => Shell.VisualCardFacesSet);
    public static readonly Number Orientation = new("orientationType", _ => (int)Shell.GameOrientationType);

    public static readonly Flag IsStandardSet = new("isStandardSet", deal => deal.isStandardSet)
    {
        Restore = (deal, on) => deal.isStandardSet = on,
        Default = true,
    };

    /// <summary>For a game whose modes do not set the draw, and which therefore reads it back.</summary>
    public static readonly Flag OwnIsOneCardSet = IsOneCardSet with { Restore = (deal, on) => deal.isOneCardSet = on };

    /// <summary>For a game that keeps the scoring it finds when it has no record.</summary>
    public static readonly Flag KeptIsStandardSet = IsStandardSet with { KeepsWhenAbsent = true };

    /// <summary>For a game whose record has the last word on the shell's switch, when it holds one.</summary>
    public static readonly Flag OwnIsAutoCompleteSet = IsAutoCompleteSet with
    {
        Restore = (_, on) => Shell.IsAutoCompleteSet = on,
        KeepsWhenAbsent = true,
    };

    /// <inheritdoc cref="OwnIsAutoCompleteSet"/>
    public static readonly Flag OwnIsAutoTapMoveSet = IsAutoTapMoveSet with
    {
        Restore = (_, on) => Shell.IsAutoTapMoveSet = on,
        KeepsWhenAbsent = true,
    };

    public static readonly Flag IsVegasSet = new("isVegasSet", deal => deal.isVegasSet)
    {
        Restore = (deal, on) => deal.isVegasSet = on,
    };

    public static readonly Flag IsCumulativeVegasSet = new("isComulativeVegasSet", deal => deal.isCumulativeVegasSet)
    {
        Restore = (deal, on) => deal.isCumulativeVegasSet = on,
    };

    public static readonly Flag IsScoreSet = new("isScoreSet", deal => deal.isScoreSet)
    {
        Restore = (deal, on) => deal.isScoreSet = on,
        Default = true,
    };

    public static readonly Flag IsCongratsScreenSet = new("isCongratsScreenSet", deal => deal.isCongratsScreenSet)
    {
        Restore = (deal, on) => deal.isCongratsScreenSet = on,
        Default = true,
    };

    public static readonly Line DeckLine = LineOfDeal("data1", 0);
    public static readonly Line SolutionLine = LineOfDeal("data2", 1);

    public static readonly Number VegasTotalOne = new("scoreComulativeVegasOne", deal => deal.scoreComulativeVegasOne)
    {
        Restore = (deal, total) => deal.scoreComulativeVegasOne = total,
    };

    public static readonly Number VegasTotalThree =
        new("scoreComulativeVegasThree", deal => deal.scoreComulativeVegasThree)
        {
            Restore = (deal, total) => deal.scoreComulativeVegasThree = total,
        };

    public static readonly Number CountDeckTurn = new("countDeckTurn", deal => deal.countDeckTurn)
    {
        Restore = (deal, count) => deal.countDeckTurn = count,
        IsPossible = count => count >= 0,
    };

    public static readonly Number DanceCounter = new("danceCurrentCounter", deal => deal.danceCurrentCounter)
    {
        Restore = (deal, count) => deal.danceCurrentCounter = count,
        IsPossible = count => count >= 0,
    };

    /// <summary>The statistics have a record of their own, but keep their empty places in this one.</summary>
    public static IEnumerable<SettingMember> BlankStatistics => Blank(
        "moves", "topScore", "gamesPlayed", "gamesWon", "winRate", "shortestTime",
        "currentWinningStreak", "currentLosingStreak", "maxWinningStreak");

    private static GameSettings Shell => GameSettings.Instance;

    /// <summary>Members that the format keeps, though nothing fills them.</summary>
    public static IEnumerable<SettingMember> Blank(params string[] names) =>
        names.Select(name => new Line(name, _ => ""));

    private static Line LineOfDeal(string name, int line) => new(name, deal => deal.calendarData[line] ?? "")
    {
        Restore = (deal, text) => deal.calendarData[line] = text,
        Default = "",
    };
}
