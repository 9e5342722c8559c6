namespace Tarvello;

/// <summary>The countdown to the next free gift, which also runs while the app is closed.</summary>
public sealed class FreeTimeGiftSystem : TolSystem
{
    private const string GiftItemKey = "GiftItemKey";

    public bool IsGiftReady { get; private set; }

    public TimeItem GiftItem { get; private set; } = null!;

    /// <summary>A countdown stored under another length of the gap waits no longer than the gap does now.</summary>
    public override void Init() =>
        Follow(TimeItem.Create(GiftItemKey)?.LimitTo(GameConfig.Instance.FreeTimeGiftGap) ?? StartCountdown());

    public void GiftItemExpire() => IsGiftReady = true;

    public void ClaimGift()
    {
        GiftItem.OnExpire -= GiftItemExpire;
        Follow(StartCountdown());
    }

    private static TimeItem StartCountdown() => TimeItem.Create(GiftItemKey, GameConfig.Instance.FreeTimeGiftGap);

    private void Follow(TimeItem countdown)
    {
        GiftItem = countdown;
        IsGiftReady = countdown.IsExpire;
        countdown.OnExpire += GiftItemExpire;
    }
}
