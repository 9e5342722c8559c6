namespace Tarvello;

/// <summary>
/// Makes any picture a button: what is put on its face rises under the pointer, dips on a press and clicks.
/// </summary>
public class SoftButton : Clickable
{
    private const float HoverRise = 4;
    private const float PressDip = 9;

    public SoftButton(string name, Action? onClick, params IEnumerable<Node> content)
        : base(onClick)
    {
        Name = name;
        Face = Add(new Node("Face") { Anchor = Anchor.Fill }.With(content));
        Sound = Attach(new SoundButton());
    }

    /// <summary>The part that moves, so that the area which takes the pointer stays still.</summary>
    public Node Face { get; }

    public SoundButton Sound { get; }

    /// <summary>A line icon with room around it for a finger.</summary>
    public static SoftButton ForIcon(string name, string icon, Action? onClick, Color? color = null) =>
        new SoftButton(name, onClick, new Icon(icon, color ?? Theme.White)).Sized(Theme.RowHeight);

    protected override void OnStateChanged()
    {
        // Hovering moves rather than scales, which keeps the face sharp. A press dips by a distance rather than a
        // share, so that a wide row moves no further than a small icon.
        var dip = State == ButtonState.Pressed ? PressDip : 0;
        Face.MoveTo(new Vector2(0, State == ButtonState.Hovered ? HoverRise : 0), Theme.Quick);
        Face.ScaleTo(1 - dip / Math.Max(Math.Max(Size.X, Size.Y), Theme.IconSize), Theme.Quick);
        ShowState();
    }

    protected virtual void ShowState() => Face.Alpha = Interactable ? 1 : 0.45f;
}
