/*
 * Reads and writes single numbers about the player straight through Storage, keeping no copy, so
 * each call sees the latest stored value. These go through GetInt, which does not clamp as
 * GetCount does: a negative or huge stored number reaches the caller as it is.
 */
namespace Tarvello;

public enum UserType
{
    /// <summary>
    /// The numbers are what is stored, so renumbering would change the type of existing players.
    /// Novice is 0, which an absent key also reads as.
    /// </summary>
    Novice = 0,
    OldHand = 1,
}

/// <summary>The stored numbers that describe the player as a whole.</summary>
public static class PlayerDataStorage
{
    private const string FirstStartGameKey = "FirstStartGameKey";
    private const string CurrentMaxLevelKey = "CurrentMaxLevelKey";
    private const string IncomeNormalTimerKey = "IncomeNormalTimerKey";
    private const string IncomeDailyLevelTimerKey = "IncomeDailyLevelTimerKey";
    private const string UserTypeKey = "UserTypeKey";

    /// <summary>The very first read fixes the time for good.</summary>
    public static long GetFirstStartGameTimestamp()
    {
        // Without this check each call would move the time forward.
        if (!Storage.Instance.HasKey(FirstStartGameKey))
            Storage.Instance.SetLong(FirstStartGameKey, DataFormater.Now);
        return Storage.Instance.GetLong(FirstStartGameKey);
    }

    public static int GetCurrentMaxLevel() => Storage.Instance.GetInt(CurrentMaxLevelKey, 1);

    public static void SetCurrentMaxLevel(int level) => Storage.Instance.SetInt(CurrentMaxLevelKey, level);

    /// <summary>
    /// Reads what SetIncomeNormalCounter stores; before the first store it gives 1, not 0.
    /// </summary>
    public static int GetIncomeNormalTimer() => Storage.Instance.GetInt(IncomeNormalTimerKey, 1);

    public static void SetIncomeNormalCounter(int count) => Storage.Instance.SetInt(IncomeNormalTimerKey, count);

    public static int GetIncomeDailyLevelTimer() => Storage.Instance.GetInt(IncomeDailyLevelTimerKey, 1);

    public static void SetIncomeDailyLevelCounter(int count) =>
        Storage.Instance.SetInt(IncomeDailyLevelTimerKey, count);

    /// <summary>
    /// The cast checks no range: a stored 7 comes back as a UserType without a name.
    /// </summary>
    public static UserType GetUserType() => (UserType)Storage.Instance.GetInt(UserTypeKey);

    public static void SetUserType(UserType type) => Storage.Instance.SetInt(UserTypeKey, (int)type);
}
