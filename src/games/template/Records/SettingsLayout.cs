using System.Text.Json.Nodes;
using static Tarvello.Games.RecordPref;

namespace Tarvello.Games;

/// <summary>The members of a game's settings record, in their stored order.</summary>
public sealed record SettingsLayout(IReadOnlyList<SettingMember> Members)
{
    /// <summary>The record of the games that build foundations from a tableau.</summary>
    public static SettingsLayout Foundations { get; } = new(
    [
        IsSoundSet, IsStandardSet, IsVegasSet, IsCumulativeVegasSet, IsOneCardSet, IsAutoTapMoveSet, IsAutoHintSet,
        IsHandSet, IsScoreSet, IsMoveTimeSet, IsEffectSet, IsAutoCompleteSet, IsCongratsScreenSet,
        BackgroundSet, CardBackSet, CardFaceSet, Orientation, DeckLine, SolutionLine, VegasTotalOne,
        VegasTotalThree, CountDeckTurn,
        .. BlankStatistics,
        DanceCounter,
    ])
    {
        IsPossible = HasOneScoringMode,
    };

    /// <summary>Judges what no single member can: whether the stored values go together.</summary>
    public Func<JsonObject, bool>? IsPossible { get; init; }

    /// <summary>Writing the record also puts a background that is no longer offered back to the first.</summary>
    public bool ResetsLostBackground { get; init; }

    /// <summary>The same record, with some members read in another way.</summary>
    public SettingsLayout Replacing(params SettingMember[] members) => this with
    {
        Members = [.. Members.Select(it => members.FirstOrDefault(other => other.Name == it.Name) ?? it)],
    };

    private static bool HasOneScoringMode(JsonObject record) =>
        new[] { IsStandardSet, IsVegasSet, IsCumulativeVegasSet }
            .Count(mode => (bool?)record[mode.Name] ?? mode.Default) == 1;
}
