namespace Tarvello.Games;

/// <summary>
/// The HUD's lower edge: one of two docks, with a handle that folds it away to leave the cards more room.
/// </summary>
public sealed class HideBottomPanelAnim : Node
{
    private const float OpenDepth = Dock.BarHeight + Theme.Gap;
    private const float HandleWidth = 124;
    private const float HandleHeight = 46;
    private const float HandleReach = 30;

    private readonly Node _docks = new() { Anchor = Anchor.Fill };
    private readonly Dock _main;
    private readonly Icon _arrow = new("down", Theme.White.Fade(0.75f), HandleHeight * 0.8f);

    public HideBottomPanelAnim(Dock main, Action toggle)
    {
        (Anchor, _main) = (Anchor.AcrossBottom, main);
        var handle = new Box(Theme.Bar with { Fill = Theme.Night }) { _arrow }.At(Anchor.Fill);
        Add(_docks.With(main));
        Add(new SoftButton("Fold", toggle, handle).Sized(HandleWidth, HandleHeight))
            .Float(Anchor.Bottom, new Insets(Bottom: OpenDepth + HandleReach - HandleHeight));
    }

    public bool IsOpen { get; private set; } = true;

    /// <summary>The room it takes with its handle and prices, before any zoom.</summary>
    public float Depth => HandleReach + (IsOpen ? OpenDepth : 0);

    public void ShowPanel(bool open)
    {
        IsOpen = open;
        var drop = new Vector2(0, open ? 0 : HandleHeight - HandleReach - OpenDepth + Theme.SmallGap / 2);
        foreach (var child in Children)
            child.MoveTo(drop, Theme.Brisk);
        _docks.FadeTo(open ? 1 : 0, Theme.Brisk, open ? Ease.OutCubic : Ease.InCubic);
        _docks.Input = open ? InputMode.Normal : InputMode.Ignore;
        _arrow.RotateTo(open ? 0 : 180, Theme.Brisk);
    }

    /// <summary>Shows the dock that steers a replay in place of the main one, or the main one again.</summary>
    public void ShowSolutionControlls(Dock solution, bool active)
    {
        if (solution.Parent != _docks)
            _docks.Add(solution);
        (_main.Active, solution.Active) = (!active, active);
    }
}
