namespace Tarvello;

/// <summary>Dims and blocks everything under it.</summary>
public sealed class Scrim : Box
{
    public Scrim()
        : base(Theme.Scrim) => (Floating, Anchor, Hittable) = (true, Anchor.Fill, true);
}

/// <summary>A pop-up's frame: its content in the middle of a scrim, never larger than the window, with a way in and out.</summary>
public sealed class Sheet : Node
{
    private const float HiddenScale = 0.9f;

    private readonly Scrim _scrim = new();
    private readonly FitBox _stage = new() { Anchor = Anchor.Fill, Margin = Insets.Symmetric(Theme.WideGap, Theme.Gap * 1.5f) };

    /// <param name="content">Usually a <see cref="Panel"/>.</param>
    public Sheet(Node content)
    {
        Anchor = Anchor.Fill;
        this.With(_scrim, _stage.With(content.Chrome()));
    }

    public void PlayShow()
    {
        (_scrim.Alpha, _stage.Alpha, _stage.Scale) = (0, 0, new Vector2(HiddenScale));
        _scrim.FadeTo(1, Theme.Brisk);
        _stage.FadeTo(1, Theme.Quick);
        _stage.ScaleTo(1, Theme.Brisk, Ease.OutBack);
    }

    public Tween PlayHide(float seconds)
    {
        _scrim.FadeTo(0, seconds);
        _stage.ScaleTo(HiddenScale, seconds, Ease.InQuad);
        return _stage.FadeTo(0, seconds, Ease.InQuad);
    }
}
