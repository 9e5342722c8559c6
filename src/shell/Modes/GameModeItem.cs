namespace Tarvello;

/// <summary>The stored record of one mode: its lock, whether it is new, and the player's bests.</summary>
public sealed class GameModeItem
{
    private const string IsUnlockKey = "IsUnlock";
    private const string IsNotEnterKey = "IsNotEnter";
    private const string PlayTimeKey = "PlayTime";
    private const string ShortestConsumeTimeKey = "ShortestConsumeTime";
    private const string ShortestStepKey = "ShortestStep";
    private const string BestScoreKey = "BestScore";

    public GameModeItem(GameModeData data)
    {
        Data = data;
        var storage = Storage.Instance;
        IsUnlock = storage.GetBool(Key(IsUnlockKey), data.IsDefault);
        IsNotEnter = storage.GetBool(Key(IsNotEnterKey), !data.IsDefault);
        PlayTime = storage.GetInt(Key(PlayTimeKey));
        ShortestConsumeTime = storage.GetInt(Key(ShortestConsumeTimeKey));
        ShortestStep = storage.GetInt(Key(ShortestStepKey));
        BestScore = storage.GetInt(Key(BestScoreKey));
    }

    public event Action<bool>? OnUnlockChange;

    public GameModeData Data { get; }

    public bool IsUnlock { get; private set; }

    /// <summary>The player has never started the mode from the home screen.</summary>
    public bool IsNotEnter { get; private set; }

    /// <summary>The number of won deals.</summary>
    public int PlayTime { get; private set; }

    /// <summary>The fastest win in seconds; 0 while there is none.</summary>
    public int ShortestConsumeTime { get; private set; }

    public int ShortestStep { get; private set; }

    public int BestScore { get; private set; }

    public void SetUnlock(int level)
    {
        var wasUnlocked = IsUnlock;
        IsUnlock = level >= Data.UnlockLevel;
        Save();
        if (IsUnlock != wasUnlocked)
            OnUnlockChange?.Invoke(IsUnlock);
    }

    public void SetEnter()
    {
        IsNotEnter = false;
        Save();
    }

    public void AddPlayTime()
    {
        PlayTime++;
        Save();
    }

    /// <summary>Counts a win. Each of the three bests stands on its own.</summary>
    internal void RecordWin(int score, int step, int consumeTime)
    {
        (BestScore, ShortestStep, ShortestConsumeTime) = ShortestConsumeTime == 0
            ? (score, step, consumeTime)
            : (Math.Max(BestScore, score), Math.Min(ShortestStep, step), Math.Min(ShortestConsumeTime, consumeTime));
        AddPlayTime();
    }

    private string Key(string field) => $"{field}_{Data.Mode}";

    private void Save()
    {
        var storage = Storage.Instance;
        storage.SetBool(Key(IsUnlockKey), IsUnlock);
        storage.SetBool(Key(IsNotEnterKey), IsNotEnter);
        storage.SetInt(Key(PlayTimeKey), PlayTime);
        storage.SetInt(Key(ShortestConsumeTimeKey), ShortestConsumeTime);
        storage.SetInt(Key(ShortestStepKey), ShortestStep);
        storage.SetInt(Key(BestScoreKey), BestScore);
    }
}
