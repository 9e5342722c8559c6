namespace Tarvello.Games.Dance;

/// <summary>A card's place in a snake.</summary>
/// <param name="Lag">How far behind the snake's nose it runs, as a share of the path; 1 for the last card.</param>
public readonly record struct DanceRole(DancePath Path, float Lag)
{
    /// <summary>The card waits on the path's first point until the snake is long enough to take it along.</summary>
    public Vector2 PositionAfter(float laps) => Path.CalculatePosition(Math.Max(0, laps - Lag));
}
