namespace Tarvello;

/// <summary>A mission's place on the page. A claimed step slides out of it, and the next step slides in.</summary>
public sealed class DailyMissionEntry : PoolAbstractObject
{
    private const float EntryHeight = 254;
    private const float EntryMoveDuration = 0.5f;

    private DailyMissionCard _content;
    private DailyMissionCard _extendEntry;

    public DailyMissionEntry()
    {
        (Height, ClipRadius, Padding) = (EntryHeight, 0, new Insets(Bottom: Theme.Tile.LipHeight));
        _content = Add(new DailyMissionCard(ClickPlay, ClickClaim));
        _extendEntry = Add(new DailyMissionCard(ClickPlay, ClickClaim).Hidden());
    }

    /// <summary>Raised when the last step has slid out.</summary>
    public event Action<DailyMissionEntry>? OnMissionOver;

    public event Action<DailyMissionItem>? OnClickPlay;

    public DailyMissionItem Item { get; private set; } = null!;

    public void SetData(DailyMissionItem item)
    {
        Item = item;
        item.UpdateItemState();
        _content.SetData(item);
        item.Display();
    }

    /// <summary>Claims the step without asking, if it is complete.</summary>
    public void TryNormalClaim() => ClaimLogic(isDouble: false);

    /// <summary>The same for twice the reward; the caller has shown the ad.</summary>
    public void TryDoubleClaim() => ClaimLogic(isDouble: true);

    protected override void OnDisabled()
    {
        (_content.Active, _extendEntry.Active) = (true, false);
        (_content.Position, _content.Input) = (Vector2.Zero, InputMode.Normal);
    }

    private void ClickPlay() => OnClickPlay?.Invoke(Item);

    private void ClickClaim() => MissionClaimChoice.Ask(ClaimLogic);

    private void ClaimLogic(bool isDouble)
    {
        if (App.Instance.GetSystem<DailyMissionSystem>().TryClaim(Item, isDouble))
            Run(Item.IsOver ? ChangeOverState() : ChangeNextMission());
    }

    private IEnumerable<Wait> ChangeOverState()
    {
        yield return SlideOut();
        OnMissionOver?.Invoke(this);
    }

    private IEnumerable<Wait> ChangeNextMission()
    {
        var leaving = SlideOut();
        (_content, _extendEntry) = (_extendEntry, _content);
        (_content.Position, _content.Input) = (new Vector2(Size.X, 0), InputMode.Normal);
        SetData(Item);
        yield return leaving;
        (_content.Active, _extendEntry.Active) = (true, false);
        _content.MoveTo(Vector2.Zero, EntryMoveDuration);
    }

    private Tween SlideOut()
    {
        _content.Input = InputMode.Swallow;
        return _content.MoveTo(new Vector2(-Size.X, 0), EntryMoveDuration, Ease.InBack);
    }
}
