namespace Tarvello;

/// <summary>The toast: a short message that fades in and out over everything.</summary>
public sealed class FloatingWindow : MonoSingleton<FloatingWindow>
{
    private const int AboveEverything = 10_000;
    private const float FadeTime = Theme.Brisk;
    private const float WaitTime = 2;

    /// <summary>Long enough to read a sentence that the player did not ask for, over whatever opens meanwhile.</summary>
    public const float ReadingSeconds = 6;

    private readonly Label _text = new("", Theme.Body.In(Theme.White)) { Wrap = true, SplitWords = true };
    private readonly Box _mainPanel = new(Theme.Bar with { Border = Theme.White.Fade(0.16f), BorderWidth = 3 });

    public FloatingWindow()
    {
        _mainPanel.MaxWidth = Theme.PanelWidth;
        _mainPanel.At(Anchor.Bottom, new Insets(Bottom: Screen.ShortSide / 4))
            .Padded(Insets.Symmetric(Theme.WideGap, Theme.Gap));
        Add(new Canvas(AboveEverything) { _mainPanel.With(_text).Chrome().Hidden() });
    }

    /// <param name="duration">The seconds before it starts to fade out.</param>
    public void Show(string text, float duration = WaitTime)
    {
        (_text.Text, _mainPanel.Active) = (text, true);
        _mainPanel.StopRoutines();
        _mainPanel.Run(Fade(duration));
    }

    public void Test() => Show("功能暂未开放");

    private IEnumerable<Wait> Fade(float duration)
    {
        _mainPanel.Alpha = 0;
        _mainPanel.FadeTo(1, FadeTime);
        yield return duration;
        yield return _mainPanel.FadeTo(0, FadeTime);
        _mainPanel.Active = false;
    }
}
