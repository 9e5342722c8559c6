namespace Tarvello;

/// <summary>The choice between a mission's plain reward and twice as much for an ad.</summary>
internal static class MissionClaimChoice
{
    private const string Placement = "DailyMission";

    /// <param name="claim">Told whether the reward is doubled; not called if the ad fails.</param>
    public static void Ask(Action<bool> claim) => DialogManager.Instance.GetDialog<DoubleRewardsDialog>().Show(
        onOk: () => Runtime.State<AdOffer>().Watch(Placement, () => claim(true)),
        onCancel: () => claim(false));
}
