namespace Tarvello.Games;

/// <summary>
/// The HUD's upper edge: home, the game's name, help and coins. The status bar lies in its middle in landscape and
/// under it in portrait.
/// </summary>
public sealed class TopPanel : Node
{
    private const float BarHeight = StatusBar.BarHeight;
    private const float TitleWidth = 520;

    private readonly Text _title = new(Phrase.Fixed(""), Theme.Strong.OnFelt) { TextAlign = Align.Start };
    private readonly Text _mode = new(Phrase.Fixed(""), Theme.Caption.In(Theme.Gold)) { TextAlign = Align.Start };
    private readonly Text _solution = new(Tag.SOLUTION, Theme.Heading.OnFelt);

    public TopPanel(Action showHelp)
    {
        Anchor = Anchor.AcrossTop;
        var bar = new Row(Theme.SmallGap)
        {
            SoftButton.ForIcon("Home", "home", null).With(new SolitaireBackToHome()),
            new Column { _title, _mode }.Growing().At(Anchor.Left).Also(it => it.MaxWidth = TitleWidth),
            SoftButton.ForIcon("Help", "help", showHelp),
            new SolitaireGoldInfo(),
        };
        Add(new Box(Theme.Night.Fade(0.34f)) { Height = BarHeight, Anchor = Anchor.AcrossTop })
            .Add(bar.At(Anchor.Fill, new Insets(Left: Theme.SmallGap, Right: Theme.Gap)));
        Add(new Node { StatusBar, _solution.Hidden().With(new BlinkTextEffect()) }.Sized(null, BarHeight))
            .Adapt(static (it, portrait) => it.At(Anchor.Top, new Insets(Top: portrait ? BarHeight : 0)));
    }

    public StatusBar StatusBar { get; } = new();

    /// <summary>The room it takes, before any zoom.</summary>
    public float Depth => Screen.IsPortrait && !StatusBar.IsEmpty ? 2 * BarHeight : BarHeight;

    public void Show(Phrase title, Phrase mode) => (_title.Phrase, _mode.Phrase) = (title, mode);

    /// <summary>A replayed solution counts nothing, so its name takes the counters' place.</summary>
    public void SetSolutionLayout(bool isSet) => (StatusBar.Active, _solution.Active) = (!isSet, isSet);
}
