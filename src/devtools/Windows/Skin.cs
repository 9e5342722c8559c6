namespace Tarvello.DevTools;

/// <summary>The plain, dense look of the consoles.</summary>
internal static class Skin
{
    /// <summary>Over every dialog, under the toast.</summary>
    public const int SortingOrder = 9000;

    public const float Gap = 10;
    public const float ButtonHeight = 72;

    /// <summary>The strip at the top of the screen that the windows leave to their buttons.</summary>
    public const float TopStrip = ButtonHeight + Gap;

    public static readonly TextStyle Text = Theme.Note.In(Theme.White);
    public static readonly BoxStyle Window =
        new(Theme.Ink.Fade(0.96f), Theme.SmallRadius) { Border = Theme.Quiet, BorderWidth = 2 };
    public static readonly BoxStyle Field = new(Color.Black.Fade(0.4f), Theme.SmallGap);

    private static readonly BoxStyle Key = new(Theme.Ink.Lighten(0.18f), Theme.SmallGap);

    /// <summary>A button named after its text.</summary>
    public static SoftButton Button(string text, Action? onClick) =>
        Button(text.Trim(), new Label(text, Text), onClick);

    public static SoftButton Button(string name, Node face, Action? onClick) =>
        new SoftButton(name, onClick, new Box(Key) { face }.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.Gap, 0)))
            .Sized(null, ButtonHeight);
}
