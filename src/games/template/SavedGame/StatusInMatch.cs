using System.Text.Json.Serialization;

namespace Tarvello.Games;

/// <summary>The counters of a saved game. The time is in whole seconds.</summary>
public sealed record StatusInMatch(
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("timer")] int Timer,
    [property: JsonPropertyName("move")] int Move);
