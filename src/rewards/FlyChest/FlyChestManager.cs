namespace Tarvello;

/// <summary>Sends a winged chest across the table now and then, while a game is played in portrait.</summary>
public sealed class FlyChestManager : MonoSingleton<FlyChestManager>
{
    public const string GetFlyChestRewardCountKey = "GetFlyChestRewardCount";

    private const float CheckSeconds = 60;
    private const int OverTheTable = 90;

    private readonly FlyChest _flyChest = new();
    private bool _chestRewardShowFlag;

    public FlyChestManager() => Add(new Canvas(OverTheTable) { _flyChest });

    private static bool IsPlaying =>
        SceneElementManager.Instance.Resolve<InGame>()?.StateModel.CurrentState == InGameState.Playing;

    /// <summary>Only the first chest ever opened is free.</summary>
    public static bool FlyChestNeedAD() => Storage.Instance.GetInt(GetFlyChestRewardCountKey) > 0;

    public static void AddFlyChestRewardCount() =>
        Storage.Instance.SetInt(GetFlyChestRewardCountKey, Storage.Instance.GetInt(GetFlyChestRewardCountKey) + 1);

    public void SetChestRewardShowFlag(bool isShown) => _chestRewardShowFlag = isShown;

    public bool CanShowChest() =>
        SDKManager.IsRewardedAdReady() && IsPlaying && !_chestRewardShowFlag && Screen.IsPortrait;

    public void ShowFlyChest()
    {
        if (_flyChest.Active)
            return;
        _flyChest.ShowChest(RecycleCallBack);
        StaticModule.ShowFlyADBox();
    }

    public void RecycleCallBack() => _flyChest.Active = false;

    protected override void OnEnabled() => Run(CheckLoop());

    /// <summary>It looks for the chest in its routine; its tick only follows the player off the table.</summary>
    protected override double QuietSeconds => double.PositiveInfinity;

    protected override void OnTick()
    {
        // It belongs to the table: it does not follow the player home or into the result.
        if (_flyChest.Active && !IsPlaying)
            RecycleCallBack();
    }

    private IEnumerable<Wait> CheckLoop()
    {
        while (true)
        {
            yield return CheckSeconds;
            if (CanShowChest() && SolitaireGlobal.HasFinishGuide())
                ShowFlyChest();
        }
    }
}
