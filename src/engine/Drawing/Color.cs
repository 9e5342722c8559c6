/*
 * Keeps a colour as unclamped floats, so blends may stray outside 0 to 1 until the conversion to
 * Skia's bytes clamps and rounds each channel.
 */
using SkiaSharp;

namespace Tarvello.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor's opaque alpha, giving black with zero alpha.
    /// </summary>
    public static Color Clear => default;

    public static implicit operator SKColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>
    /// An amount outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    /// <summary>The colour with its opacity multiplied.</summary>
    public Color Fade(float opacity) => this with { A = A * opacity };

    /// <summary>
    /// White takes this colour's alpha first, so opacity stays put.
    /// </summary>
    public Color Lighten(float amount) => Lerp(this, White with { A = A }, amount);

    public Color Darken(float amount) => Lerp(this, Black with { A = A }, amount);

    /// <summary>
    /// Halves round to even: 0.5 gives 127.5, hence 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
