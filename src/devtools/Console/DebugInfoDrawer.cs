namespace Tarvello.DevTools;

/// <summary>Readouts and lines to put on a canvas while chasing a fault.</summary>
public static class DebugInfoDrawer
{
    private const float DefaultSpaceY = 50;
    private const float AddtiveSpace = 25;
    private const float LineWidth = 3;

    private static readonly Vector2 CellSize = new(150, 50);

    /// <summary>A title and its values in a row, each title at a height of its own.</summary>
    public static Node ButtonHorizontal(string title, params object[] drawParams) =>
        new Row(Skin.Gap) { new Label(title, Skin.Text.In(Theme.Red)) }
            .With(drawParams.Select(value => Skin.Button($"{value}", null).Sized(CellSize)))
            .At(Anchor.TopLeft)
            .Padded(new Insets(Top: GetSpace(title)))
            .Also(row => row.Zoom = GUIMatrixProvider.Get().M11 / Screen.PixelsPerUnit);

    public static float GetSpace(string title)
    {
        var spaces = Runtime.State<Spaces>();
        spaces.TryAdd(title, DefaultSpaceY + AddtiveSpace * spaces.Count);
        return spaces[title];
    }

    /// <summary>A line between two points of world space.</summary>
    public static Node DrawLine(Vector2 from, Vector2 to) => new Box(Theme.White)
    {
        Position = (from + to) / 2,
        Rotation = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)),
    }.Sized(Vector2.Distance(from, to), LineWidth).Float(Anchor.Center);

    private sealed class Spaces : Dictionary<string, float>;
}
