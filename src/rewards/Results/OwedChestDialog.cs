namespace Tarvello;

/// <summary>Offers the result chest that a deal earned when the game was closed before it was emptied.</summary>
public sealed class OwedChestDialog : Dialog
{
    private readonly ResultChestUI _chest = new();
    private readonly Sheet _sheet;

    public OwedChestDialog() => _sheet = Add(new Sheet(_chest));

    protected override bool IsAnimated => true;

    public void Show(OwedChest owed)
    {
        Activate();
        _chest.Init(Deactivate, owed);
    }

    protected override void PlayShow() => _sheet.PlayShow();

    protected override void PlayHide() => _sheet.PlayHide(HideSeconds);
}
