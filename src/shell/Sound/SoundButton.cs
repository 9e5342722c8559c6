namespace Tarvello;

/// <summary>Gives a button its sound, on the press rather than the release.</summary>
public sealed class SoundButton : Component, IPressHandler
{
    public enum ButtonSoundType
    {
        None,
        Click,
        Hint,
        Undo,
    }

    public ButtonSoundType buttonSoundType { get; set; } = ButtonSoundType.Click;

    /// <summary>Played in place of the sound of the type.</summary>
    public Action? OwnSound { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Node is Clickable { Interactable: false })
            return;
        (OwnSound ?? PlayByType)();
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    private void PlayByType()
    {
        switch (buttonSoundType)
        {
            case ButtonSoundType.Click:
                Sound.Instance.ButtonClick();
                break;
            case ButtonSoundType.Hint:
                Sound.Instance.HintCard();
                break;
            case ButtonSoundType.Undo:
                Sound.Instance.UndoCard();
                break;
        }
    }
}
