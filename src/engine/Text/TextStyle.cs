namespace Tarvello.Engine;

public sealed record TextStyle(Font Font, float Size, Color Color)
{
    /// <summary>The colour of a hard shadow under the letters.</summary>
    public Color Shadow { get; init; }
}
