namespace Tarvello.DevTools;

/// <summary>A console's window, moved by its title. Each starts in its own half of the screen.</summary>
internal sealed class ToolWindow : Box
{
    private const float TitleHeight = 56;

    /// <param name="secondHalf">The right half in landscape and the lower one in portrait.</param>
    public ToolWindow(string title, bool secondHalf, Node content)
        : base(Skin.Window)
    {
        (Name, Hittable, Padding) = (title, true, Skin.Gap);
        var titleBar = new Label(title, Skin.Text with { Font = Theme.Black })
        {
            Name = $"{title} title",
            Height = TitleHeight,
            Hittable = true,
        };
        Add(new Column(Skin.Gap) { titleBar.With(new Handle(this)), content.Growing() }.At(Anchor.Fill));
        this.Chrome().Adapt((_, portrait) =>
        {
            var room = Screen.Size - new Vector2(0, Screen.ReservedBottom + Skin.TopStrip * Zoom);
            this.Sized(room / Zoom / (portrait ? new Vector2(1, 2) : new Vector2(2, 1)));
            this.At(secondHalf ? Anchor.BottomRight : Anchor.TopLeft, new Insets(Top: Skin.TopStrip * Zoom));
        });
    }

    private sealed class Handle(Node window) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) { }

        // The pointer is held to the screen, so the title cannot be put out of reach.
        public void OnDrag(PointerEvent pointer) =>
            window.Position += OnScreen(pointer.Position) - OnScreen(pointer.Position - pointer.Delta);

        public void OnEndDrag(PointerEvent pointer) { }

        private static Vector2 OnScreen(Vector2 point) => Vector2.Clamp(point, -Screen.Size / 2, Screen.Size / 2);
    }
}
