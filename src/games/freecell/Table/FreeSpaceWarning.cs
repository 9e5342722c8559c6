namespace SolitaireFreeCell;

/// <summary>Says that a run is longer than the free space allows, while a ring blinks round each cell.</summary>
public sealed class FreeSpaceWarning : Node
{
    private const float ShownSeconds = 3.6f;
    private const float RingWidth = 7;

    private readonly Node _rings = new();
    private readonly Text _text = Text.Paragraph(Phrase.Fixed(""));
    private readonly Box _notice = new(Theme.Tile) { MaxWidth = Theme.PanelWidth };
    private readonly Node _aboveDock = new() { Anchor = Anchor.Fill };

    public FreeSpaceWarning()
    {
        (Anchor, Input, Active) = (Anchor.Fill, InputMode.Ignore, false);
        _notice.With(_text).Padded(Insets.Symmetric(Theme.WideGap, Theme.Gap));
        this.With(_rings.With(new BlinkEffect()), _aboveDock.With(_notice.At(Anchor.Bottom, Theme.WideGap).Chrome()));
    }

    /// <param name="moveCard">The cards that the player tried to move.</param>
    /// <param name="freeCard">The cards that could have moved.</param>
    public void ShowHint(int moveCard, int freeCard)
    {
        Hide();
        _text.Phrase = Phrase.Of(Tag.RUN_TOO_LONG_X, moveCard, freeCard);
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, Theme.Quick);
        After(ShownSeconds, () => this.FadeTo(0, Theme.Brisk).Then(Hide));
    }

    /// <param name="reserved">The edges that belong to the HUD.</param>
    public void Fit(IEnumerable<Node> cells, Insets reserved)
    {
        _aboveDock.Margin = reserved;
        _rings.DestroyChildren();
        _rings.With(cells.Select(RingRound));
    }

    protected override void OnDisabled() => Hide();

    private void Hide()
    {
        this.StopTweens();
        Active = false;
    }

    private static Box RingRound(Node cell)
    {
        var radius = cell.Size.X * CardArt.Roundness + RingWidth / 2;
        var style = new BoxStyle(Theme.Gold.Fade(0.16f), radius) { Border = Theme.Gold, BorderWidth = RingWidth };
        return new Box(style) { Position = cell.Position }.Sized(cell.Size + new Vector2(RingWidth));
    }
}
