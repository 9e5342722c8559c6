namespace Tarvello;

/// <summary>A game's rules on one sheet: a picture and a few numbered lines.</summary>
public sealed class HowToPlayDialog() : SheetDialog(Tag.HOW_TO_PLAY_TITLE)
{
    private const float NumberSize = 60;

    public void Show(GameMode mode)
    {
        Body.DestroyChildren();
        if (GameModeConfig.Instance.Find(mode) is { } data)
            Body.Add(new Text(data.DisplayNameLocalizationTag, Theme.Heading));
        if (HowToPlayConfig.Instance.Sheets.Find(sheet => sheet.Modes.Contains(mode)) is { } rules)
            Body.With(new CardDiagram(rules.Picture)).With(rules.Rules.Select(Rule));
        Body.Add(Button.Primary(Tag.GOT_IT, Deactivate)).Margin = new Insets(Top: Theme.SmallGap);
        Activate();
    }

    /// <summary>A line of text behind its number, which is one more than the index.</summary>
    public static Row Rule(string tag, int index) => new(Theme.Gap)
    {
        new Box(Theme.Teal, BoxStyle.Pill)
        {
            new Label($"{index + 1}", Theme.Note with { Font = Theme.Black, Color = Theme.White }),
        }
            .Sized(NumberSize)
            .At(Anchor.Top),
        new Text(tag, Theme.Body) { Wrap = true, TextAlign = Align.Start, Grow = 1 },
    };
}
