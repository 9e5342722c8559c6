using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarvello.Games;

/// <summary>
/// The soft shapes under a card that is lifted or lit. They are blurred once and then copied like any sprite.
/// </summary>
internal static class CardShadows
{
    /// <summary>How far the shapes reach past the card on every side, in card widths.</summary>
    public const float Margin = 0.26f;

    // The units of the card art.
    private const float CardWidth = 250;
    private const float CornerRadius = CardWidth * CardArt.Roundness;

    /// <summary>A slate blue, because black turns the paper muddy.</summary>
    public static Color Dim { get; } = Color.Hex(0x3f6699).Fade(0.3f);

    public static Sprite Lifted { get; } = Blurred("lifted shadow", Color.Black.Fade(0.27f), blur: 15, drop: 20);

    public static Sprite Glow { get; } = Blurred("card glow", Theme.Gold, blur: 5, drop: 0, grow: 11);

    private static readonly ConcurrentDictionary<float, Sprite> HeldShadows = new();

    /// <summary>
    /// <see cref="Lifted"/> with the card's own shadow laid over it at an opacity, as a held card casts them: one
    /// picture to turn with the card in place of two. Opacities come in a few steps, one picture for each.
    /// </summary>
    public static Sprite Held(float depth) => HeldShadows.GetOrAdd(depth, static depth =>
    {
        var (card, margin) = (new Vector2(CardWidth, CardWidth * CardArt.Aspect), CardWidth * Margin);
        var whole = card + new Vector2(2 * margin);
        return Sprite.Painted($"held shadow at {depth}", whole, canvas =>
        {
            Lifted.Draw(canvas, SKRect.Create(whole.X, whole.Y));
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(depth * 255)) };
            canvas.SaveLayer(fade);
            CardArt.Shadow.Draw(canvas, CardArt.ShadowOf(SKRect.Create(margin, margin, card.X, card.Y)));
            canvas.Restore();
        });
    });

    private static Sprite Blurred(string name, Color color, float blur, float drop, float grow = 0)
    {
        var (card, margin) = (new Vector2(CardWidth, CardWidth * CardArt.Aspect), CardWidth * Margin);
        return Sprite.Painted(name, card + new Vector2(2 * margin), canvas =>
        {
            using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            using var paint = new SKPaint { Color = color, IsAntialias = true, MaskFilter = filter };
            var shape = SKRect.Inflate(SKRect.Create(margin, margin + drop, card.X, card.Y), grow, grow);
            canvas.DrawRoundRect(shape, CornerRadius + grow, CornerRadius + grow, paint);
        });
    }
}
