/*
 * Closes out a chest that held cash or gems with one more panel, built once per currency and
 * hidden until RefreshUI stores the callback and shows it. Both buttons end in Close, which hides
 * the panel and then hands control back through that callback.
 */
namespace Tarvello;

/// <summary>The panel that follows a chest of cash or gems.</summary>
public sealed class ResultCashNoticeUI : Panel
{
    private readonly Row _choices;
    private readonly ButtonStages _buttons;
    private Action? _gameUICloseCallBack;

    public ResultCashNoticeUI(CurrencyType type)
        : base(type.NameTag)
    {
        _choices = Button.Pair(Button.Plain(Tag.TELL_FRIENDS, TellFriends, "share"), Button.Primary(Tag.OK, Accept));
        _buttons = new ButtonStages(_choices);
        Body.With(new CashNotice(type), _buttons);
        Active = false;
    }

    /// <summary>Shows the notice.</summary>
    public void RefreshUI(Action? closeCallBack)
    {
        (_gameUICloseCallBack, Active) = (closeCallBack, true);
        _buttons.Show(_choices);
        this.Punch(0.05f);
    }

    private void TellFriends()
    {
        SDKManager.NativeShare(null);
        Close();
    }

    private void Accept()
    {
        // Closing comes first, so the chest's own finish callback has already run when the next
        // call is made.
        Close();
        SolitaireGlobal.ShowInsertWhenBeginNewGame();
    }

    private void Close()
    {
        Active = false;
        _gameUICloseCallBack?.Invoke();
    }
}
