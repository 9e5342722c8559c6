namespace Tarvello.Games;

/// <summary>Animates the colour of a label or the tint of an image.</summary>
public sealed class ColorAnimation(Color to, float duration) : UIAnimation(duration)
{
    /// <inheritdoc cref="NumberAnimation.From"/>
    public Color? From { get; init; }

    private (Color Now, Action<Color> Set) Value => Node switch
    {
        Label label => (label.Color, color => label.Color = color),
        Image image => (image.Tint ?? Color.White, color => image.Tint = color),
        _ => throw new InvalidOperationException($"{Node.Name} has no colour to animate."),
    };

    protected override Action<float> Begin()
    {
        var (now, set) = Value;
        return share => set(Color.Lerp(From ?? now, to, share));
    }
}
