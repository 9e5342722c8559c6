namespace Tarvello;

/// <summary>The button under a shut chest, marked when opening it takes an ad.</summary>
public sealed class OpenChestButton : Button
{
    private readonly Icon _adMark = new("video", Theme.Primary.Ink) { Name = "AdMark" };

    public OpenChestButton(Action open)
        : base(Theme.Primary, Tag.OPEN, open) => Content.Add(_adMark).SiblingIndex = 0;

    public bool ShowsAdMark { get => _adMark.Active; set => _adMark.Active = value; }
}
