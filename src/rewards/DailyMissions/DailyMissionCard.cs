/*
 * Draws one mission step from a DailyMissionItem and passes clicks to the callbacks of its owner,
 * without changing the item itself. DailyMissionEntry keeps two of these cards and swaps them when
 * a claimed step gives way to the next. SetData must run before the item's Display, which
 * overwrites the old progress that the bar starts from. When the bar reports its end,
 * OnProgressOver settles which buttons remain.
 */
namespace Tarvello;

/// <summary>One step of a mission: its game, goal, progress and reward, with a button to play or to claim.</summary>
public sealed class DailyMissionCard : Box
{
    private const float PictureSize = 172;
    private const float ButtonWidth = 236;
    private const float ButtonHeight = 96;

    private static readonly BoxStyle CompletedTile =
        Theme.Tile with { Border = Theme.Gold, BorderWidth = Theme.ChosenWell.BorderWidth };

    private readonly Image _modeIcon = new() { Anchor = Anchor.Fill };
    private readonly Box _anyModeIcon = new(Theme.Well);
    private readonly Image _anyModePicture = new Image().Sized(PictureSize * 0.76f);
    private readonly Badge _today = Badge.Alert(Phrase.Of(Tag.DAILY_MISSION_TODAY).Upper());
    private readonly Text _title = new(Phrase.Fixed(""), Theme.Strong with { Font = Theme.Black });
    private readonly Text _description = Text.Paragraph(Phrase.Fixed(""), Theme.Note);
    private readonly ProgressBarFilled _progress = new();
    private readonly NumberProgress _progressText;
    private readonly Amount _coinCount = new(Theme.Strong);
    /// <summary>
    /// Shares one place with the claim button, which is added after it.
    /// </summary>
    private readonly Button _btnPlay;
    private readonly Button _btnClaimReward;
    /// <summary>
    /// Unset until the first SetData; the button and progress logic below relies on it.
    /// </summary>
    private DailyMissionItem _item = null!;

    public DailyMissionCard(Action play, Action claim)
        : base(Theme.Tile)
    {
        (Anchor, Padding) = (Anchor.Fill, Theme.Gap);
        _title.TextAlign = _description.TextAlign = Align.Start;
        // Built here because a field initializer cannot refer to another instance field.
        _progressText = new NumberProgress(_progress);
        _btnPlay = Button.Secondary(Tag.PLAY, play).Sized(ButtonWidth, ButtonHeight);
        _btnClaimReward = Button.Primary(Tag.CLAIM, claim).Sized(ButtonWidth, ButtonHeight);
        _progress.OnProgressOver += OnProgressOver;
        var progressRow = new Row(Theme.SmallGap) { _progress.Growing(), _progressText };
        Add(new Row(Theme.Gap)
        {
            new Node
            {
                _modeIcon,
                _anyModeIcon.At(Anchor.Fill).With(_anyModePicture),
                _today.Float(Anchor.Bottom, -Theme.SmallGap),
            }.Sized(PictureSize),
            new Column(gap: 2) { _title, _description, progressRow }.Growing(),
            new Column(Theme.SmallGap) { _coinCount, new Node { _btnPlay, _btnClaimReward } }.Sized(ButtonWidth, null),
        }.At(Anchor.Fill));
    }

    /// <summary>Shows the item's current step, with the bar moving on from what the player last saw.</summary>
    public void SetData(DailyMissionItem item)
    {
        _item = item;
        var isAnyMode = item.CurrentGameMode == GameMode.Compilations;
        (_modeIcon.Active, _anyModeIcon.Active) = (!isAnyMode, isAnyMode);
        _modeIcon.Sprite = isAnyMode ? null : Art.Named($"modes/{item.CurrentGameMode}");
        _anyModePicture.Sprite = Art.Named(item.Data.HaveTimeLimit ? "rewards/star" : "cups/trophy");
        _today.Active = item.Data.MissionType == DailyMissionDataType.DailyLoop;
        // A mode's own mission name wins, then its name in the home list; a mode missing from that
        // list too keeps the unset tag.
        _title.Phrase = isAnyMode ? item.Data.TitleLocalizationTag : NameTagOf(item.CurrentGameMode);
        // Passed as a method, not as finished text, so that it can be written again when the
        // language changes.
        _description.Phrase = Phrase.From(item.GetMissionDescription);
        _coinCount.Show(CurrencyType.Coin, item.GetRewardCount());

        // With a target of 5, 2 wins seen and 3 now, the bar goes from 0.4 to 0.6. The casts
        // prevent integer division, and the target must be above zero. A Single mission keeps its
        // wins after a claim, so its next bar may start part full.
        _progress.Reset((float)item.DisPlayProgress / item.CurrentTarget);
        _progress.UpdateProgress((float)item.CurrentProgress / item.CurrentTarget);
        _progressText.Reset(item.CurrentTarget);

        _btnClaimReward.Active = item.IsCompleted;
        _btnPlay.Active = NeedShowPlayBtn();
        Style = item.IsCompleted ? CompletedTile : Theme.Tile;
    }

    /// <summary>Only some modes have a name for missions; the others go by their name in the home list.</summary>
    private static string NameTagOf(GameMode mode) =>
        mode.GetDesTag() == Tag.GAME_MODE_UNSET && GameModeConfig.Instance.Find(mode) is { } listed
            ? listed.DisplayNameLocalizationTag
            : mode.GetDesTag();

    /// <summary>
    /// Compares the progress last seen, not the current one, so a step completed since then keeps
    /// its play button while the bar fills. Any-mode missions have no single game to start and
    /// never show it.
    /// </summary>
    private bool NeedShowPlayBtn() =>
        _item.CurrentGameMode != GameMode.Compilations && _item.CurrentTarget != _item.DisPlayProgress;

    private void OnProgressOver()
    {
        // A step that was claimed before its bar filled is already on its way out.
        if (!_item.IsCompleted)
            return;
        // Asked again because the entry calls Display after SetData: the seen progress has now
        // reached the target, and the play button goes.
        _btnPlay.Active = NeedShowPlayBtn();
        _btnClaimReward.Punch();
    }
}
