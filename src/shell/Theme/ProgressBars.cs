using SkiaSharp;

namespace Tarvello;

/// <summary>A rounded track, filled from the left. Use it as it is for a bar that does not glide.</summary>
public class Meter : Graphic
{
    /// <param name="track">Sand in a panel; <c>Theme.Glass.Fill</c> on the felt.</param>
    public Meter(Color? track = null) => (Track, Height) = (track ?? Theme.DeepSand, 26);

    public Color Track { get; }

    public Color Color { get; set => SetLook(ref field, value); } = Theme.Gold;

    public float CurrentPercentage { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); }

    protected override void Paint(Painter painter)
    {
        var (bounds, radius) = (painter.Bounds, painter.Bounds.Height / 2);
        painter.Canvas.DrawRoundRect(bounds, radius, radius, painter.Fill(Track));
        if (CurrentPercentage <= 0)
            return;
        var filled = bounds with { Right = float.Lerp(bounds.Height, bounds.Width, CurrentPercentage) };
        painter.Canvas.DrawRoundRect(filled, radius, radius, painter.Fill(Color));
        var gloss = new SKRect(radius * 0.8f, radius * 0.35f, filled.Right - radius * 0.8f, radius * 0.8f);
        painter.Canvas.DrawRoundRect(gloss, radius / 4, radius / 4, painter.Fill(Theme.White.Fade(0.35f)));
    }
}

/// <summary>A bar that glides at a speed in width units, and stops for good when it is full.</summary>
public sealed class ProgressBar(float barMoveSpeed, Color? track = null) : Meter(track)
{
    private const float CloseEnough = 0.1f;

    private float _target;

    public event Action? OnProgressOver;

    public void Reset(float percentage) => CurrentPercentage = _target = percentage;

    public void UpdateProgress(float percentage) => _target = percentage;

    protected override void OnTick()
    {
        var fullWidth = Math.Max(Size.X, 1);
        CurrentPercentage = Approach.Steadily(CurrentPercentage, _target, Clock.Delta * barMoveSpeed / fullWidth);
        if ((1 - CurrentPercentage) * fullWidth > CloseEnough)
            return;
        Enabled = false;
        OnProgressOver?.Invoke();
    }
}

/// <summary>
/// A bar that glides at a speed in whole bars a second, and reports being full and reaching its target.
/// </summary>
public sealed class ProgressBarFilled(float barMoveSpeed = 1, Color? track = null) : Meter(track)
{
    private float _target;

    public event Action? OnProgressOver;

    public event Action? OnProgressStop;

    public void Reset(float percentage)
    {
        UpdateProgress(percentage);
        CurrentPercentage = percentage;
    }

    public void UpdateProgress(float percentage) => (Enabled, _target) = (true, percentage);

    protected override void OnTick()
    {
        var before = CurrentPercentage;
        CurrentPercentage = Approach.Steadily(before, _target, Clock.Delta * barMoveSpeed);
        var (isFull, arrived) = (CurrentPercentage >= 1, CurrentPercentage == _target && before != _target);

        // Disabled first, so that a listener can start the next run; a bar resting on its target stops ticking too.
        Enabled = !isFull && CurrentPercentage != _target;
        if (isFull)
            OnProgressOver?.Invoke();
        if (arrived)
            OnProgressStop?.Invoke();
    }
}
