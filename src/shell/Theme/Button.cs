namespace Tarvello;

/// <summary>A raised button with a label and perhaps an icon. It is named after its label's tag.</summary>
public class Button : SoftButton
{
    private const float Lip = 10;
    private const float PressedLip = 3;

    private readonly Box _plate = new(Color.Clear);
    private readonly Icon? _icon;

    public Button(ButtonSkin skin, Phrase label, Action? onClick, string? icon = null)
        : base(label.Tag ?? nameof(Button), onClick)
    {
        (Height, Padding) = (Theme.ButtonHeight, new Insets(Bottom: Lip));
        Label = new Text(label, Theme.Strong with { Font = Theme.Black });
        Content = new Row(Theme.SmallGap * 1.5f) { Label };
        if (icon is not null)
            (_icon = Content.Add(new Icon(icon, skin.Ink, Theme.IconSize * 0.9f))).SiblingIndex = 0;
        Face.Add(_plate.At(Anchor.Fill).Padded(Insets.Symmetric(Theme.WideGap * 0.8f, 0)).With(Content));
        Skin = skin;
    }

    public Text Label { get; }

    /// <summary>The row on the face, for adding a price or a picture.</summary>
    public Row Content { get; }

    public ButtonSkin Skin
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>The one main button of a screen.</summary>
    public static Button Primary(Phrase label, Action? onClick, string? icon = null) =>
        new(Theme.Primary, label, onClick, icon);

    public static Button Secondary(Phrase label, Action? onClick, string? icon = null) =>
        new(Theme.Secondary, label, onClick, icon);

    /// <summary>For declining, and for choices among equals.</summary>
    public static Button Plain(Phrase label, Action? onClick, string? icon = null) =>
        new(Theme.Plain, label, onClick, icon);

    /// <summary>Buttons side by side, equally wide.</summary>
    /// <summary>Buttons side by side, whose words keep one size.</summary>
    public static Row Pair(params IEnumerable<Node> buttons) =>
        OneSize(new Row(Theme.Gap).With(buttons.Select(button => button.Growing())));

    /// <summary>Lets the words of the buttons in a row shrink together, where one is too long for its room.</summary>
    public static T OneSize<T>(T row)
        where T : Node
    {
        var words = new SizeGroup();
        foreach (var button in row.Children.OfType<Button>())
            button.Label.SameSize = words;
        return row;
    }

    protected override void ShowState()
    {
        var skin = Interactable ? Skin : Theme.Disabled;
        var face = State == ButtonState.Hovered ? skin.Face.Lighten(0.12f) : skin.Face;
        var lip = State == ButtonState.Pressed ? PressedLip : Lip;
        _plate.Style = new BoxStyle(face.Lighten(0.1f), Theme.Radius)
        {
            FillBottom = face,
            Lip = skin.Edge,
            LipHeight = lip,
        };
        _plate.Position = new Vector2(0, lip - Lip);
        Label.Color = skin.Ink;
        _icon?.Tint = skin.Ink;
    }
}
