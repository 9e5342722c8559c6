using Tarvello.Desktop;

namespace Tarvello.Tests;

/// <summary>What the app puts together, for tests that owe something to each game: a new game is tried with the rest.</summary>
public static class Registered
{
    public static TheoryData<GameMode> Modes => [.. Composition.Games().SelectMany(game => game.Modes)];
}
