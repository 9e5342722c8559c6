namespace Tarvello.Engine;

/// <summary>One burst of <see cref="Particles"/>. Each particle varies around these figures.</summary>
public sealed record Burst(params Sprite[] Sprites)
{
    public int Count { get; init; } = 16;

    public float Size { get; init; } = 36;

    /// <summary>Units a second at birth.</summary>
    public float Speed { get; init; } = 500;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The width in degrees of the fan around <see cref="Direction"/>.</summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; } = 600;

    /// <summary>The rate at which speed dies away.</summary>
    public float Drag { get; init; } = 2;

    /// <summary>Degrees a second at most.</summary>
    public float Spin { get; init; } = 240;

    public float Seconds { get; init; } = 0.8f;

    /// <summary>Tints to choose from; none keeps the sprites' own colours.</summary>
    public Color[] Tints { get; init; } = [];
}
