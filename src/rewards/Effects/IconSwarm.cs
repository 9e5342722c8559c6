using System.Collections.Concurrent;
using SkiaSharp;

namespace Tarvello;

/// <summary>
/// Draws many tumbling copies of one icon. The tumble is a short reel of poses that are rasterised once, so each copy
/// costs one unfiltered blit, and only the rectangle around the swarm is repainted.
/// </summary>
internal sealed class IconSwarm(Sprite icon, float iconSize) : Graphic
{
    private const int PoseCount = 24;
    private const float ThinnestPose = 0.3f;

    // Room for a square icon to turn in.
    private const float PoseMargin = 1.2f;

    private static readonly ConcurrentDictionary<Sprite, Sprite[]> Reels = new();

    private readonly Sprite[] _poses = Reels.GetOrAdd(icon, Film);
    private readonly List<(Vector2 Place, Sprite Pose)> _icons = [];
    private readonly Vector2 _cell = new(iconSize * PoseMargin);
    private Rect _bounds;

    public void Clear()
    {
        _icons.Clear();
        Invalidate();
    }

    /// <param name="place">In the parent's space.</param>
    /// <param name="turns">How far the icon has tumbled.</param>
    public void Put(Vector2 place, float turns)
    {
        var cell = Rect.Around(place, _cell);
        _bounds = _icons.Count == 0 ? cell : _bounds.Union(cell);
        _icons.Add((place, _poses[(int)(turns * PoseCount) % PoseCount]));
        (Width, Height, Position) = (_bounds.Width, _bounds.Height, _bounds.Center);
    }

    protected override void Paint(Painter painter)
    {
        foreach (var (place, pose) in _icons)
        {
            var cell = Rect.Around(place, _cell);
            painter.Draw(pose, SKRect.Create(cell.Left - _bounds.Left, _bounds.Top - cell.Top, _cell.X, _cell.Y));
        }
    }

    private static Sprite[] Film(Sprite icon) =>
        [.. Enumerable.Range(0, PoseCount).Select(frame => Pose(icon, (float)frame / PoseCount))];

    private static Sprite Pose(Sprite icon, float turns)
    {
        var (size, cell) = (icon.NaturalSize, icon.NaturalSize * PoseMargin);
        return Sprite.Painted($"{icon.Name} at {turns}", cell, canvas =>
        {
            canvas.Translate(cell.X / 2, cell.Y / 2);
            canvas.RotateDegrees(360 * turns);
            canvas.Scale(float.Lerp(ThinnestPose, 1, MathF.Abs(MathF.Cos(MathF.Tau * 1.5f * turns))), 1);
            icon.Draw(canvas, SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y));
        });
    }
}
