namespace Tarvello.Games;

/// <summary>
/// What both result windows share: the level bar above, and the one way on, which leads to the chest.
/// </summary>
public abstract class RewardWindow : WindowScreen
{
    private const float TopBarRoom = 120;

    private readonly ResultChestUI _chest = new();
    private readonly ResultTopUI _top = new();
    private readonly ResultChestType _chestType;
    private readonly Action _done;

    /// <param name="done">Runs when the chest has been closed.</param>
    protected RewardWindow(Phrase title, ResultChestType chestType, Action done)
        : base(title, close: null)
    {
        (_chestType, _done) = (chestType, done);
        Sheet.Stage.Adapt(static (it, portrait) =>
            it.Margin = it.Margin with { Top = TopBarRoom * ChromeZoom.Current * (portrait ? 1.25f : 1) });
        Sheet.Stage.Add(_chest.Chrome());
        Add(_top);
    }

    public override void Slide(Vector2 start, float presence)
    {
        base.Slide(start, presence);
        _top.Alpha = presence;
    }

    /// <summary>Ends the body with how the player compares, after a win, and the reward button.</summary>
    protected void OfferReward(bool isWin)
    {
        Panel.AddCloseButton(OnShowRewardChest);
        if (isWin)
            Body.Add(new ResultFaceUI()).RefreshUI();
        Body.Add(Button.Primary(Tag.REWARDS_TIME, OnShowRewardChest, "gift"));
    }

    /// <summary>Ends the body with a way on that passes the chest by.</summary>
    protected void OfferNewGame()
    {
        Panel.AddCloseButton(_done);
        Body.Add(Button.Primary(Tag.NEW_GAME, _done, "plus"));
    }

    protected virtual void OnShowRewardChest()
    {
        Panel.Active = false;
        _chest.Init(_done, _chestType);
    }
}
