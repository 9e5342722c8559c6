/*
 * Tests how dialogs stack, close and reopen, using a small dialog that counts its answers,
 * openings and closings. A click on its button answers and starts the hide; the close event comes
 * only when the hide has run out. Most tests therefore act, let some frames pass and then compare
 * the counters.
 */
namespace Tarvello.Tests.Core;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own app, which
    /// Dispose ends.
    /// </summary>
    private readonly TestApp _app = TestApp.Bare(out _);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheDialogOpenedLastIsOnTopWhateverWasClosedBefore()
    {
        Question[] dialogs = [.. Enumerable.Range(0, 4).Select(_ => DialogManager.Instance.Add(new Question()))];
        // Closing a dialog that was not activated must not shift the orders handed out next.
        dialogs[3].Deactivate();
        Array.ForEach(dialogs[..3], dialog => dialog.Activate());
        Assert.Equal([110, 111, 112], dialogs[..3].Select(dialog => dialog.SortingOrder));

        // Dialog 2 stays open at 112 while the others close, one of them twice. An order taken
        // from the number of open dialogs would put dialog 3 beneath it, and the click would reach
        // the wrong one.
        dialogs[0].Deactivate();
        dialogs[1].Deactivate();
        dialogs[1].Deactivate();
        dialogs[3].Activate();
        _app.Click("OK");

        Assert.Equal([0, 0, 0, 1], dialogs.Select(dialog => dialog.Answers));
    }

    [Fact]
    public void ADoubleClickAnswersOnceAndReachesNothingUnderneath()
    {
        var clicksBelow = 0;
        // This fills the canvas below the dialog and catches any click that falls through.
        _app.Find<Canvas>().Add(new Clickable(() => clicksBelow++).At(Anchor.Fill));
        var dialog = Open();
        var button = _app.Wait(1).Find<Button>().WorldPosition;

        // The second click lands during the hide. It must neither answer again nor reach the area
        // below, and the close event is still to come.
        _app.Click(button).Click(button);
        Assert.Equal((1, 0, 0), (dialog.Answers, clicksBelow, dialog.Closings));

        _app.Wait(0.2f);
        Assert.Equal((1, false), (dialog.Closings, DialogManager.Instance.IsActive<Question>()));
    }

    [Fact]
    public void ReopeningDuringTheHideCancelsItAndRefreshesTheDialog()
    {
        var dialog = Open();
        dialog.Deactivate();
        // Three frames are enough to be inside the hide but not past its end.
        _app.Step(3);

        Assert.Same(dialog, Open());
        _app.Wait(1);
        // The cancelled hide raises no close event, yet OnEnabled runs a second time so that the
        // dialog can refresh itself.
        Assert.Equal((0, 2), (dialog.Closings, dialog.Openings));
        _app.Click("OK");
    }

    [Fact]
    public void ADialogMayReopenItselfFromItsCloseEvent()
    {
        var dialog = Open();
        // Activate runs inside the close event, so the manager must be done with closing by then,
        // or it would undo the reopening.
        dialog.OnClose += dialog.Activate;

        _app.Click("OK").Wait(1).Click("OK");

        Assert.Equal(2, dialog.Answers);
    }

    /// <summary>
    /// GetDialog returns the existing dialog, even while that is hiding, which the reopening test
    /// relies on.
    /// </summary>
    private static Question Open()
    {
        var dialog = DialogManager.Instance.GetDialog<Question>();
        dialog.Activate();
        return dialog;
    }

    private sealed class Question : SheetDialog
    {
        public Question()
            : base(Tag.NOTICE)
        {
            OnClose += () => Closings++;
            // The click counts the answer and also starts the hide through Clicked.
            Body.Add(Button.Primary(Tag.OK, () => Answers++)).Clicked += Deactivate;
        }

        public int Answers { get; private set; }

        public int Openings { get; private set; }

        public int Closings { get; private set; }

        protected override void OnEnabled() => Openings++;
    }
}
