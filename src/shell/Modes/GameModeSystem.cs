/*
 * Builds a record for each configured mode in Init, then hands wins and level changes to those
 * records, which save themselves.
 */
namespace Tarvello;

/// <summary>Keeps the record of every configured mode.</summary>
public sealed class GameModeSystem : TolSystem
{
    public IReadOnlyList<GameModeItem> ItemList { get; private set; } = [];

    public override void Init() => ItemList = [.. GameModeConfig.Instance.All.Select(row => new GameModeItem(row))];

    public GameModeItem? Find(GameMode mode) => ItemList.FirstOrDefault(item => item.Data.Mode == mode);

    public void PlayPassLevel(GameMode mode, int score, int step, int consumeTime)
    {
        LDebug.Log($"PlayPassLevel mode：{mode} score:{score}");
        // A win in a mode without a record is logged but not counted.
        Find(mode)?.RecordWin(score, step, consumeTime);
    }

    public void PlayerLevelUp(int level)
    {
        // Each lock is worked out afresh: with UnlockLevel 5, level 5 opens the mode and level 4
        // locks it again.
        foreach (var item in ItemList)
            item.SetUnlock(level);
    }
}
