namespace SolitaireKlondike;

/// <summary>
/// The table's side of the tutorial. While it runs, the table admits only the gesture that the hand is showing, and
/// only a move that has really been made leads on to the next.
/// </summary>
internal sealed class TutorialLesson(StageManager stage, CardPointer pointer, Action skipped) : ITouchGate
{
    /// <summary>The number of the script and of its deal.</summary>
    public const int Number = 0;

    private const float OpeningDelay = 2;
    private const float OperateDelay = 0.2f;

    private Routine? _routine;
    private GuideOperate? _awaited;

    private static GuideDialog Bubble => DialogManager.Instance.GetDialog<GuideDialog>();

    private bool IsRunning => stage.Gate == this;

    public void Start()
    {
        stage.Gate = this;
        stage.Hud.RefreshMagicObj(false);
        _routine = stage.Run(GuideDetailShowDialog());
    }

    public void Stop()
    {
        // The wand stays away for the whole tutorial game, also once play is free.
        stage.Hud.RefreshMagicObj(true);
        if (!IsRunning)
            return;
        FreeTheTable();
        if (DialogManager.InstanceOrNull is not null)
            Bubble.Deactivate();
    }

    public bool AllowsTap(Card card) => Awaits(GuideOperateType.ClickCard, card);

    public bool AllowsDrag(Card card) => Awaits(GuideOperateType.DragCard, card);

    public bool AllowsDrop(Card card, Pile target) => AllowsDrag(card) && target.TopId == _awaited!.GetDragEndCardID();

    public bool AllowsStock() => _awaited?.OperateType == GuideOperateType.ClickDeck;

    private bool Awaits(GuideOperateType gesture, Card card) =>
        _awaited?.OperateType == gesture && _awaited.GetCardID() == card.Id;

    private IEnumerable<Wait> GuideDetailShowDialog()
    {
        yield return OpeningDelay;

        // The home button may already be asking whether to skip.
        yield return Wait.Until(() => Dialog.Top is null);
        Bubble.Show(Number, GuideDetailConfirmClick, GuideDetailSkip);
        Bubble.ShowText();
    }

    private void GuideDetailConfirmClick(bool stepOver, GuideStepData? step)
    {
        if (stepOver)
            FreeTheTable();
        else
            _routine = stage.Run(GuideDetailDoOperates(step!));
    }

    private IEnumerable<Wait> GuideDetailDoOperates(GuideStepData step)
    {
        foreach (var operate in step.Operates)
        {
            yield return OperateDelay;
            var card = FindGuideCard(operate.GetCardID());
            if (operate.OperateType == GuideOperateType.DragCard)
                pointer.ShowDrag(card, FindGuideCard(operate.GetDragEndCardID()));
            else
                pointer.ShowTap(card);

            _awaited = operate;
            stage.Played += OnPlayed;
            yield return Wait.Until(() => _awaited is null);
        }
        Bubble.ShowText();
    }

    private void OnPlayed(PlayedStep played) => EndOperate();

    private void EndOperate()
    {
        stage.Played -= OnPlayed;
        _awaited = null;
        pointer.Hide();
    }

    private void GuideDetailSkip()
    {
        Stop();
        skipped();
    }

    private void FreeTheTable()
    {
        _routine?.Stop();
        EndOperate();
        stage.Gate = null;
    }

    private Card FindGuideCard(int id) =>
        stage.Solitaire.Data.FindCard(id) ?? throw new InvalidOperationException($"The tutorial has no card {id}.");
}
