namespace Tarvello;

/// <summary>A dialog in the house style. A subclass fills <see cref="Body"/> in its constructor.</summary>
public abstract class SheetDialog : Dialog
{
    private readonly Sheet _sheet;

    protected SheetDialog(Phrase? title, bool closable = true)
    {
        Panel = new Panel(title);
        CloseButton = closable ? Panel.AddCloseButton(Deactivate) : null;
        _sheet = Add(new Sheet(Panel));
    }

    protected Panel Panel { get; }

    protected Column Body => Panel.Body;

    protected SoftButton? CloseButton { get; }

    protected override bool IsAnimated => true;

    protected override void PlayShow() => _sheet.PlayShow();

    protected override void PlayHide() => _sheet.PlayHide(HideSeconds);
}
