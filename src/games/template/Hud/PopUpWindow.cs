/*
 * Covers its whole area with a shade that closes it on a click, and shows a card of entries above
 * the dock. Show rebuilds the entries each time, and every entry hides the menu before running its
 * own action.
 */
namespace Tarvello.Games;

/// <param name="Action">Without one the entry is greyed, and only closes the menu.</param>
public sealed record ButtonModel(Phrase Title, string Icon, Action? Action);

/// <summary>The small menu that rises from the dock. A choice, a click beside it or Escape closes it.</summary>
public sealed class PopUpWindow : Node
{
    private const float MenuWidth = 640;
    private const float HiddenScale = 0.8f;

    private readonly Box _shade = new(Theme.Scrim.Fade(0.55f)) { Anchor = Anchor.Fill };
    private readonly Box _card = new(Theme.Tile) { Width = MenuWidth, Hittable = true, Pivot = new Vector2(0.5f, 0) };
    private readonly Column _entries = new(Theme.SmallGap) { Anchor = Anchor.Fill, Padding = Theme.Gap };

    public PopUpWindow()
    {
        (Anchor, Active) = (Anchor.Fill, false);
        Add(new Clickable(Hide) { Name = "CloseMenu", Anchor = Anchor.Fill, IsSafeClose = true }.With(_shade));
        Add(_card.With(_entries).At(Anchor.Bottom, new Insets(Bottom: Dock.BarHeight + Theme.WideGap * 1.6f)));
    }

    public bool IsOpened => Active;

    public void Show(params IEnumerable<ButtonModel> buttons)
    {
        // Entries of the last opening must go first, or the new ones would be added below them.
        _entries.DestroyChildren();
        _entries.With(buttons.Select(PopUpButton));
        Active = true;
        (Alpha, _card.Scale) = (0, new Vector2(HiddenScale));
        this.FadeTo(1, Theme.Quick);
        _card.ScaleTo(1, Theme.Brisk, Ease.OutBack);
    }

    /// <summary>
    /// Closes at once, without a fade. Calling it on a closed menu changes nothing, which lets
    /// HUDController put it before its button actions.
    /// </summary>
    public void Hide() => Active = false;

    private SoftButton PopUpButton(ButtonModel model)
    {
        var row = new ListRow(model.Title, model.Icon);
        if (model.Action is null)
            row.Label.Color = Theme.Quiet;
        // Joining Hide with a null action leaves just Hide, so a greyed entry still closes the
        // menu.
        return new SoftButton(model.Title.Tag ?? nameof(PopUpButton), Hide + model.Action, row);
    }
}
