namespace Tarvello;

/// <summary>
/// A pop-up's frame: its content in the middle of a scrim, never larger than the window, with a way in and out.
/// </summary>
public sealed class Sheet : Node
{
    private const float HiddenScale = 0.9f;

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
}
