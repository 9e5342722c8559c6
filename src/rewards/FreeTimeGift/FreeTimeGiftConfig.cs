namespace Tarvello;

/// <summary>The coins that a gift box may hold. List an amount twice to make it twice as likely.</summary>
public sealed class FreeTimeGiftConfig : ScriptableSingleton<FreeTimeGiftConfig>
{
    [AtLeast(1)]
    public List<int> RewardList { get; set; } = [];

    public int RandomGet() => Rng.Pick(RewardList);
}
