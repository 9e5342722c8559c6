namespace Tarvello;

/// <summary>A line icon of <c>content/art/icons</c> in one colour.</summary>
public sealed class Icon : Image
{
    public Icon(string name, Color color, float size = Theme.IconSize)
        : base(Art.Icon(name)) => (Tint, Width, Height) = (color, size, size);
}
