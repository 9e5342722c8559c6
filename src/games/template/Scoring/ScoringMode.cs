namespace Tarvello.Games;

public enum ScoringMode
{
    Standard,
    Vegas,

    /// <summary>Vegas with one pass through the stock, and a score that carries over from deal to deal.</summary>
    CumulativeVegas,
}
