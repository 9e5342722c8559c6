using SkiaSharp;

namespace Tarvello;

public enum CardSuit
{
    Diamonds,
    Hearts,
    Clubs,
    Spaders,
}

public enum CardRank
{
    Card_A,
    Card_2,
    Card_3,
    Card_4,
    Card_5,
    Card_6,
    Card_7,
    Card_8,
    Card_9,
    Card_10,
    Card_J,
    Card_Q,
    Card_K,
}

public enum CardFace
{
    Face_0,
    Face_1,
    Face_2,
}

/// <summary>What every drawn card has in common, and the faces and back that the player has chosen.</summary>
public static class CardArt
{
    /// <summary>Height over width.</summary>
    public const float Aspect = 1.4f;

    /// <summary>The corner radius over the width.</summary>
    public const float Roundness = 0.08f;

    /// <summary>The size of <see cref="Shadow"/> over that of its card.</summary>
    public static readonly Vector2 ShadowScale = new(1.24f, 1 + 0.24f / Aspect);

    /// <summary>A card's soft shadow, centred on it.</summary>
    public static readonly Sprite Shadow =
        Sprite.Painted("card shadow", new Vector2(100, 100 * Aspect) * ShadowScale, PaintShadow);

    public static ImageSettings.CardFaceGroup Faces => ImageSettings.Instance.cardFaceGroups[SettingStorage.CardFaceID];

    public static Sprite Back => ImageSettings.Instance.cardbackHiResolurion[SettingStorage.CardBackID];

    /// <summary>The mark of an empty pile: empty, ace, king, cell, recycle, lock, or a suit's name.</summary>
    public static Sprite Mark(string name) => Art.Named($"cards/marks/{name}");

    /// <summary>The part of any face or back that its round corners leave whole.</summary>
    public static SKRect SolidPart(SKRect card) =>
        SKRect.Inflate(card, -card.Width * Roundness * 0.4f, -card.Width * Roundness * 0.4f);

    /// <summary>Where <see cref="Shadow"/> lies under a card.</summary>
    public static SKRect ShadowOf(SKRect card) =>
        SKRect.Inflate(card, card.Width * (ShadowScale.X - 1) / 2, card.Height * (ShadowScale.Y - 1) / 2);

    private static void PaintShadow(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.2f);
        using var paint = new SKPaint { Color = Color.Black.Fade(0.4f), MaskFilter = blur, IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(12.5f, 14.5f, 99, 99 * Aspect), 100 * Roundness, 100 * Roundness, paint);
    }
}
