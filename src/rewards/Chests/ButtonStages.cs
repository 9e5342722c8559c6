namespace Tarvello;

/// <summary>
/// Sets of buttons that follow one another in one place. A new set takes no clicks until it has faded in, so that the
/// second half of a double click cannot press a button that the player has not seen.
/// </summary>
public sealed class ButtonStages : Node
{
    private const float FadeSeconds = 0.35f;

    public ButtonStages(params IEnumerable<Node> stages) => this.With(stages.Select(stage => stage.At(Anchor.Fill)));

    public void Show(Node stage)
    {
        foreach (var child in Children)
            child.Active = child == stage;
        this.Animate(FadeSeconds, Fade, channel: nameof(Alpha));
        Fade(IsLive ? 0 : 1);
    }

    private void Fade(float shown) => (Alpha, Input) = (shown, shown < 1 ? InputMode.Swallow : InputMode.Normal);
}
