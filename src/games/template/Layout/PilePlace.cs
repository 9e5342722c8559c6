namespace Tarvello.Games;

/// <summary>Where the base of a pile lies and how its cards spread from there.</summary>
public sealed record PilePlace(Vector2 Center, Spread Spread)
{
    public PilePlace(Vector2 center)
        : this(center, Spread.Stacked)
    {
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Angle { get; init; }
}
