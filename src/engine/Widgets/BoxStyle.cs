namespace Tarvello.Engine;

/// <summary>The look of a <see cref="Box"/>.</summary>
public sealed record BoxStyle(Color Fill, float Radius = 0)
{
    /// <summary>A radius that rounds the short sides off completely.</summary>
    public const float Pill = 10_000;

    /// <summary>Shades the fill from top to bottom.</summary>
    public Color? FillBottom { get; init; }

    public Color Border { get; init; }

    public float BorderWidth { get; init; }

    /// <summary>The colour of the thickness that shows under a raised face.</summary>
    public Color Lip { get; init; }

    public float LipHeight { get; init; }

    public Color Shadow { get; init; }

    /// <summary>How soft the shadow is, and how far it drops.</summary>
    public float ShadowBlur { get; init; }
}
