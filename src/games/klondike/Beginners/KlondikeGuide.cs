namespace SolitaireKlondike;

/// <summary>
/// A new player's first games: the tutorial for one who has accepted it, and two short guide levels for anyone else.
/// They are reported in place of ordinary games, and finishing either kind ends the guide.
/// </summary>
internal sealed class KlondikeGuide
{
    private const int GuideLevelCount = 2;
    private const float HandDelay = 1;

    private static readonly string PassCountKey = KlondikeGame.Description.Key("PassGuideLevelCount");

    private readonly StageManager _stage;
    private readonly CardPointer _pointer;
    private readonly TutorialLesson _lesson;
    private Routine? _pendingHand;
    private Form _form;

    public KlondikeGuide(StageManager stage)
    {
        (_stage, _pointer) = (stage, new CardPointer(stage.View));
        _lesson = new TutorialLesson(stage, _pointer, skipped: () => _form = Form.None);
        stage.Played += OnPlayed;
        stage.AutoComplete.Offered += HideLevelHand;
    }

    private enum Form
    {
        None,
        Level,
        Tutorial,
    }

    /// <summary>Whether the player has accepted the tutorial and not yet played it; its deal is not read for this.</summary>
    public static bool IsTutorialDue => Due == Form.Tutorial;

    /// <summary>The tutorial's deal, while the tutorial is due.</summary>
    public static Deal? TutorialDeal => IsTutorialDue
        ? new Deal(CustomStageLoader.GetKlondikeDetailGuideStageData(TutorialLesson.Number))
        : null;

    /// <summary>The next guide level, while one is due.</summary>
    public static Deal? LevelDeal => Due == Form.Level && GameSettings.Instance.guideLevelData[LevelIndex] is var level
        ? Deal.Prepared(new SavedMatch(level.Data, level.DataClick, level.StatusInMatch))
        : null;

    private static GuideSystem GuideSystem => App.Instance.GetSystem<GuideSystem>();

    private static int LevelIndex => Math.Max(0, Storage.Instance.GetInt(PassCountKey));

    private static int TargetCardId => GameSettings.Instance.guideTargetCards.ElementAtOrDefault(LevelIndex);

    private static Form Due => SolitaireGlobal.HasFinishGuide() ? Form.None
        : GuideSystem.NeedShowDetailGuide() ? Form.Tutorial
        : LevelIndex < Math.Min(GuideLevelCount, GameSettings.Instance.guideLevelData.Count) ? Form.Level
        : Form.None;

    /// <summary>Takes the guide level that is due for a new deal, and says so in the log.</summary>
    public static Deal? CheckGuideLevel()
    {
        if (LevelDeal is not { Start: { } start } deal)
            return null;
        LDebug.Log("ContinueGuideLevel");
        LDebug.Log(
            $"Klondike GetGuideLevelData passGuideLevelCount:{LevelIndex},ret:{true},data:{start.Layout}," +
            $"dataClick:{start.Log},statusInMatchStr:{start.Status}");
        return deal;
    }

    /// <summary>Reports a game that begins as part of the guide. False for any other.</summary>
    /// <param name="isTutorialDealt">False where the tutorial is due but another deal stands in for it.</param>
    public bool TryBegin(bool isTutorialDealt)
    {
        _form = _stage.ChallengeDay is not null || (Due == Form.Tutorial && !isTutorialDealt) ? Form.None : Due;
        if (_form == Form.Level)
            SolitaireGlobal.SolitaireGameGuideLevelBegin(LevelIndex);
        else if (_form == Form.Tutorial)
            StaticModule.KlondikeGuideBegin();
        return _form != Form.None;
    }

    /// <summary>Reports and counts a game that was part of the guide. False for any other.</summary>
    public bool TryEnd(bool won)
    {
        var form = _form;
        _form = Form.None;
        Stop();
        if (form == Form.Level)
            EndLevel(won);
        else if (form == Form.Tutorial && won)
            GuideSystem.CompleteGuide();
        return form != Form.None;
    }

    /// <summary>Starts the lesson or shows the hand, as suits the game that has just been dealt.</summary>
    public void InitGuide()
    {
        Stop();
        if (_form == Form.Tutorial && Due == Form.Tutorial)
            _lesson.Start();
        else if (_form == Form.Level && _stage.Deal.Start is not null && !_stage.Solitaire.CanUndo)
            _pendingHand = _stage.After(HandDelay, ShowLevelHand);
    }

    public void Stop()
    {
        _lesson.Stop();
        _pendingHand?.Stop();
        _pointer.Hide();
    }

    private static void EndLevel(bool won)
    {
        if (!won)
        {
            SolitaireGlobal.SolitaireGameGuideLevelFailed(LevelIndex, SolitaireGameFailedType.Normal);
            return;
        }

        SolitaireGlobal.SolitaireGameGuideLevelCompleted(LevelIndex);
        Storage.Instance.SetInt(PassCountKey, LevelIndex + 1);
        if (!NeedPlayGuideLevel())
            SolitaireGlobal.FinishGuide();
    }

    private static bool NeedPlayGuideLevel()
    {
        LDebug.Log($"NeedPlayGuideLevel passGuideLevelCount:{LevelIndex}");
        return LevelIndex < GuideLevelCount;
    }

    private void ShowLevelHand()
    {
        if (_stage.Solitaire.Data.FindCard(TargetCardId) is { } card)
            _pointer.ShowTap(card);
    }

    /// <summary>The hand stays through other moves, but must not point at a card that has been played.</summary>
    private void OnPlayed(PlayedStep played)
    {
        if (played.Step.IdFrom == TargetCardId)
            HideLevelHand();
    }

    private void HideLevelHand()
    {
        if (_form == Form.Level)
            Stop();
    }
}
