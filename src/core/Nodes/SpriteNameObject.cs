namespace Tarvello;

/// <summary>Notes which picture the image it is attached to shows, and swaps it.</summary>
public sealed class SpriteNameObject : Component
{
    public string nameSprite { get; private set; } = "";

    public void GetName() => nameSprite = Node.Get<Image>()?.Sprite?.Name ?? "";

    public void SetSprite(Sprite sprite) => Node.Get<Image>()?.Sprite = sprite;
}
