using SkiaSharp;

namespace Tarvello.Desktop;

/// <summary>
/// A refused start's message as the game draws it, with the game's own fonts and the theme's colours: a cream sheet
/// on the felt, the title, the reason wrapped to the sheet's width and begun at its left edge, and one button. It
/// needs no scene, only the fonts, so it can be drawn before anything else of the game has been read.
/// </summary>
internal sealed class RefusalCard
{
    /// <summary>Pixels to a unit of the theme on a display of ordinary density, where the sheet is 470 pixels wide.</summary>
    public const float PixelsPerUnit = 0.5f;

    // The felt around the sheet, and the room inside it around what it says.
    private const float Felt = Theme.Gap;
    private const float Margin = Theme.WideGap;

    // As deep as the game's own buttons.
    private const float ButtonLip = 10;
    private const float PressedLip = 3;
    private const float LeastButtonWidth = 280;

    /// <summary>What an English reason is written with, but for the names that it quotes.</summary>
    private const string EnglishLetters =
        "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789 .,:;!?'\"-_/\\()[]{}<>*+=%&@#~…";

    private static readonly TextStyle TitleStyle = Theme.Heading;
    private static readonly TextStyle TextStyle = Theme.Body;
    private static readonly TextStyle ButtonStyle = Theme.Strong with { Font = Theme.Black, Color = Theme.Primary.Ink };

    private readonly Paragraph _title, _text, _button;
    private readonly SKRect _sheet;

    private RefusalCard(RefusalWords words)
    {
        Words = words;
        var inside = Theme.PanelWidth - 2 * Margin;
        _title = new Paragraph(words.Title, TitleStyle, inside);
        _text = new Paragraph(words.Text, TextStyle, inside);
        _button = new Paragraph(words.Button, ButtonStyle, inside);

        var buttonWidth = Math.Max(_button.Size.X + 2 * Margin, LeastButtonWidth);
        var buttonTop = Felt + Margin + _title.Size.Y + Theme.Gap + _text.Size.Y + Theme.WideGap;
        Button = SKRect.Create(
            Felt + Theme.PanelWidth - Margin - buttonWidth, buttonTop, buttonWidth, Theme.ButtonHeight - ButtonLip);
        _sheet = SKRect.Create(Felt, Felt, Theme.PanelWidth, Button.Bottom + ButtonLip + Margin - Felt);
        Size = new Vector2(_sheet.Right + Felt, _sheet.Bottom + Theme.Sheet.LipHeight + Felt);
    }

    public RefusalWords Words { get; }

    /// <summary>In the theme's units, as is all else here.</summary>
    public Vector2 Size { get; }

    /// <summary>The button's face, where a click closes the message.</summary>
    public SKRect Button { get; }

    /// <summary>The lines of the reason as they are drawn.</summary>
    public IEnumerable<string> TextLines => _text.Lines;

    /// <summary>
    /// In the player's words where the game's fonts draw every letter of them, else in English, which they draw but
    /// for letters of a path in a script of their own. Null where the fonts cannot be read, or are too damaged to
    /// draw English.
    /// </summary>
    public static RefusalCard? For(Refusal refusal)
    {
        try
        {
            if (!Covers(new RefusalWords(EnglishLetters, EnglishLetters, EnglishLetters)))
                return null;
            var words = refusal.InPlayersWords();
            if (!Covers(words))
                words = refusal.InEnglish();
            return new RefusalCard(words);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>Whether the game's fonts draw every letter of the words.</summary>
    /// <exception cref="ContentException">A font cannot be read.</exception>
    public static bool Covers(RefusalWords words) => TitleStyle.Font.Covers(words.Title)
        && TextStyle.Font.Covers(words.Text) && ButtonStyle.Font.Covers(words.Button);

    /// <summary>Draws the whole message, at whatever scale the canvas has.</summary>
    public void Paint(SKCanvas canvas, bool hovered = false, bool pressed = false)
    {
        canvas.Clear(Theme.Felt);
        using var paint = new SKPaint { IsAntialias = true };
        var radius = Theme.PanelRadius / 2;
        RoundRect(canvas, paint, Theme.Sheet.Lip, Dropped(_sheet, Theme.Sheet.LipHeight), radius);
        RoundRect(canvas, paint, Theme.Sheet.Fill, _sheet, radius);

        var left = _sheet.Left + Margin;
        _title.Draw(canvas, new Vector2(left, _sheet.Top + Margin));
        _text.Draw(canvas, new Vector2(left, _sheet.Top + Margin + _title.Size.Y + Theme.Gap));

        var skin = Theme.Primary;
        var face = hovered ? skin.Face.Lighten(0.12f) : skin.Face;
        var lip = pressed ? PressedLip : ButtonLip;
        var plate = Dropped(Button, ButtonLip - lip);
        RoundRect(canvas, paint, skin.Edge, Dropped(plate, lip), Theme.Radius);
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, plate.Top), new SKPoint(0, plate.Bottom), [face.Lighten(0.1f), face],
            SKShaderTileMode.Clamp);
        paint.Shader = shade;
        canvas.DrawRoundRect(plate, Theme.Radius, Theme.Radius, paint);
        paint.Shader = null;
        _button.Draw(canvas, new Vector2(plate.MidX - _button.Size.X / 2, plate.MidY - _button.Size.Y / 2));
    }

    private static SKRect Dropped(SKRect rectangle, float drop) =>
        SKRect.Create(rectangle.Left, rectangle.Top + drop, rectangle.Width, rectangle.Height);

    private static void RoundRect(SKCanvas canvas, SKPaint paint, Color color, SKRect place, float radius)
    {
        paint.Color = color;
        canvas.DrawRoundRect(place, radius, radius, paint);
    }
}
