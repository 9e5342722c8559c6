using SkiaSharp;

namespace UI.Extension;

/// <summary>A colour of a gradient and its place in it, from 0 to 1.</summary>
public readonly record struct ColorKey(Color Color, float Time);

/// <summary>Colours each letter of the label it is attached to with a gradient of at least two keys.</summary>
public sealed class TextGradientColor(params ColorKey[] gradientColor) : Component
{
    /// <summary>From top to bottom, or else from left to right.</summary>
    public bool isVertical { get; init; } = true;

    public bool isMultiplyTextColor { get; init; }

    private Label Label => (Label)Node;

    /// <summary>The colours across one letter. Each cut lies at its key's time within what the last cut left.</summary>
    public IEnumerable<(SKColor Color, float Place)> Bands(Color textColor)
    {
        var place = 0f;
        foreach (var (index, key) in gradientColor.Index())
        {
            var time = index == 0 ? 0 : index == gradientColor.Length - 1 ? 1 : Math.Clamp(key.Time, 0, 1);
            place = float.Lerp(place, 1, time);
            yield return (isMultiplyTextColor ? Multiply(key.Color, textColor) : key.Color, place);
        }
    }

    protected override void OnEnabled() => (Label.ShadesEachLetter, Label.Shade) = (true, Shade);

    protected override void OnDisabled() => (Label.ShadesEachLetter, Label.Shade) = (false, null);

    private static SKColor Multiply(SKColor a, SKColor b) => new(
        Times(a.Red, b.Red), Times(a.Green, b.Green), Times(a.Blue, b.Blue), Times(a.Alpha, b.Alpha));

    private static byte Times(byte a, byte b) => (byte)(a * b / 256);

    private SKShader Shade(SKRect letter)
    {
        if (gradientColor.Length < 2)
            return SKShader.CreateEmpty();

        // The label applies its own opacity when it paints.
        var bands = Bands(Label.Color with { A = 1 }).ToList();
        return SKShader.CreateLinearGradient(
            letter.Location,
            isVertical ? new SKPoint(letter.Left, letter.Bottom) : new SKPoint(letter.Right, letter.Top),
            bands.Select(static band => band.Color).ToArray(),
            bands.Select(static band => band.Place).ToArray(),
            SKShaderTileMode.Clamp);
    }
}
