namespace Tarvello;

/// <summary>
/// A pop-up's frame: its content in the middle of a scrim, never larger than the window, with a way in and out. It
/// takes no clicks and no keys until its window has finished coming in, with whatever moves in it on the way (a slide,
/// a pop, faces that appear one by one), so that a hurried click never presses a button that the player has not seen.
/// </summary>
public sealed class Sheet : Node
{
    private const float HiddenScale = 0.9f;

    /// <summary>A countdown or a meter that fills takes longer, and the window answers meanwhile.</summary>
    private const float LongestEntrance = 1.5f;

    private List<Tween>? _entrance;

    /// <param name="content">Usually a <see cref="Panel"/>.</param>
    public Sheet(Node content)
    {
        Anchor = Anchor.Fill;
        this.With(Scrim, Stage.With(content.Chrome()));
    }

    public Scrim Scrim { get; } = new();

    /// <summary>The room of the content.</summary>
    public FitBox Stage { get; } =
        new() { Anchor = Anchor.Fill, Margin = Insets.Symmetric(Theme.WideGap, Theme.Gap * 1.5f) };

    private Node Window => this.Lineage().OfType<Canvas>().FirstOrDefault() ?? (Node)this;

    public void PlayShow()
    {
        (Scrim.Alpha, Stage.Alpha, Stage.Scale) = (0, 0, new Vector2(HiddenScale));
        Scrim.FadeTo(1, Theme.Brisk);
        Stage.FadeTo(1, Theme.Quick);
        Stage.ScaleTo(1, Theme.Brisk, Ease.OutBack);
    }

    public Tween PlayHide(float seconds)
    {
        Scrim.FadeTo(0, seconds);
        Stage.ScaleTo(HiddenScale, seconds, Ease.InQuad);
        return Stage.FadeTo(0, seconds, Ease.InQuad);
    }

    protected override void OnEnabled() => (Input, _entrance) = (InputMode.Swallow, null);

    protected override void OnTick()
    {
        if (Input != InputMode.Swallow)
            return;

        // By its first frame the window has started all that brings it in; what runs longer is not its entrance.
        _entrance ??= [.. Window.TweensEndingWithin(LongestEntrance)];
        if (!_entrance.Exists(static tween => tween.IsRunning))
            Input = InputMode.Normal;
    }
}
