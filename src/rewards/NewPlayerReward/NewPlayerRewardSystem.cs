namespace Tarvello;

/// <summary>Decides on the welcome chest: once, during the first launch, for a player with the cash features.</summary>
public sealed class NewPlayerRewardSystem : TolSystem
{
    public const string GetNewPlayerRewardKey = "GetNewPlayerReward";

    public bool NeedShowReward()
    {
        var isFirstLaunch = App.Instance.GameStatic.IsFirstLaunch();
        Log.Info($"NeedShowReward canRandom:{SDKManager.CanRedeem},IsFirstLaunch:{isFirstLaunch},"
            + $"CanGetReward:{CanGetReward()}");
        return SDKManager.CanRedeem && isFirstLaunch && CanGetReward();
    }

    public bool CanGetReward() => Storage.Instance.GetInt(GetNewPlayerRewardKey) <= 0;

    public void OpenReward() => Storage.Instance.SetInt(GetNewPlayerRewardKey, 1);
}
