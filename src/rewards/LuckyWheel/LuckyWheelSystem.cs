/*
 * Gates the lucky wheel on a stored switch, the SDK's CanRedeem flag and three passed levels, and
 * introduces it with a guide dialog. Both flags live in Storage and are read afresh at each call.
 * ShowGuide checks nothing itself, so a caller asks NeedShowGuide first.
 */
namespace Tarvello;

/// <summary>Decides when the wheel is open, and introduces it once.</summary>
public sealed class LuckyWheelSystem : TolSystem
{
    private const string OpenLuckyWheelKey = "OpenLuckyWheelKey";
    private const string LuckyWheelGuideKey = "LuckyWheelGuideKey";
    private const int WinsToUnlock = 3;

    /// <summary>The remote switch, as last fetched.</summary>
    public bool OpenLuckyWheel
    {
        get => Storage.Instance.GetBool(OpenLuckyWheelKey);
        set => Storage.Instance.SetBool(OpenLuckyWheelKey, value);
    }

    public bool HasShowGuide
    {
        get => Storage.Instance.GetBool(LuckyWheelGuideKey);
        set => Storage.Instance.SetBool(LuckyWheelGuideKey, value);
    }

    public bool CanUnlock() =>
        OpenLuckyWheel && SDKManager.CanRedeem && App.Instance.GameStatic.PassLevelNum >= WinsToUnlock;

    public bool NeedShowGuide() => CanUnlock() && !HasShowGuide && App.Instance.Model.LuckyWheelLotteryCount > 0;

    public void ShowGuide() => DialogManager.Instance.GetDialog<YesNoDialog>().Show(
        Tag.LUCKY_WHEEL_GUIDE_INFO.Localized(),
        () =>
        {
            // The guide counts as shown only once this callback runs; until then NeedShowGuide can
            // still return true.
            DialogManager.Instance.GetDialog<LuckyWheelDialog>().Activate();
            HasShowGuide = true;
        },
        Tag.GOOD_LUCKY.Localized());
}
