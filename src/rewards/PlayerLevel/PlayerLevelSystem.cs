namespace Tarvello;

/// <summary>
/// The level that rises with won games. A level is gained only when a bar has shown the last win, so that the player
/// always sees it happen.
/// </summary>
public sealed class PlayerLevelSystem : TolSystem
{
    private const int FirstLevel = 1;

    private readonly PlayerLevelSaver _saver;

    public PlayerLevelSystem() => _saver = new PlayerLevelSaver(this);

    public event Action<int>? OnPlayerLevelUp;

    public int CurrentLevel { get; internal set; } = FirstLevel;

    /// <summary>The wins from this level to the next.</summary>
    public int LevelUpNeedNum { get; internal set; }

    public int CurrentNum { get; internal set; }

    /// <summary>The wins that a bar has shown.</summary>
    public int DisplayNum { get; internal set; }

    public float DisplayPercentage => (float)DisplayNum / LevelUpNeedNum;

    public float TargetPercentage => (float)CurrentNum / LevelUpNeedNum;

    public override void Init()
    {
        _saver.Read();
        if (LevelUpNeedNum <= 0 || CurrentLevel < FirstLevel)
        {
            Begin(Math.Max(FirstLevel, CurrentLevel));
            _saver.Save();
        }

        // A bar that starts full never moves, and so would never bring the level-up.
        if (DisplayNum < 0 || DisplayNum >= LevelUpNeedNum)
            DisplayNum = 0;
    }

    public void PassLevel()
    {
        CurrentNum = Math.Clamp(CurrentNum + 1, 0, LevelUpNeedNum);
        _saver.Save();
    }

    /// <summary>Called by a bar that has arrived at <see cref="TargetPercentage"/>.</summary>
    public void DisplayCompleted()
    {
        Log.Info("DisplayCompleted");
        if (CurrentNum >= LevelUpNeedNum)
            HandleLevelUp();
        DisplayNum = CurrentNum;
        _saver.Save();
    }

    public void HandleLevelUp()
    {
        Begin(CurrentLevel + 1);
        App.Instance.GetSystem<GameModeSystem>().PlayerLevelUp(CurrentLevel);
        OnPlayerLevelUp?.Invoke(CurrentLevel);
        StaticModule.SetLevel(CurrentLevel);
    }

    private void Begin(int level)
    {
        (CurrentLevel, CurrentNum) = (level, 0);
        LevelUpNeedNum = PlayerLevelConfig.Instance.GetLevelUpNeedNumData(level);
    }
}
