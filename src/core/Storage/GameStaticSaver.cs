/*
 * Copies a GameStatic record to and from Storage, one key for each value. The GameStatic
 * constructor calls Read once to fill the new record, and each later change there ends in Save,
 * which writes the whole record again. A value added to the record needs a key and a line in both
 * methods, or it falls back to its default at the next start.
 */
namespace Tarvello;

/// <summary>The stored form of <see cref="GameStatic"/>: one key for each counter.</summary>
public static class GameStaticSaver
{
    /// <summary>
    /// Ends the name of each key below, as in "PassLevel_GameStaticSaverKey". Another text here
    /// would make every stored counter read as absent.
    /// </summary>
    public const string GameStaticSaverKey = "GameStaticSaverKey";

    private const string PassLevel = $"PassLevel_{GameStaticSaverKey}";
    private const string FirstLoginTime = $"FirstLoginTime_{GameStaticSaverKey}";
    private const string BackHomeTime = $"BackHomeTime_{GameStaticSaverKey}";
    private const string GameLaunch = $"GameLaunch_{GameStaticSaverKey}";
    private const string FirstEnterHome = $"FirstEnterHome_{GameStaticSaverKey}";
    private const string LastLoginDate = $"LastLoginDate_{GameStaticSaverKey}";
    private const string LoginDayCount = $"LoginDayCount_{GameStaticSaverKey}";
    private const string KlondikePassLevel = $"KlondikePassLevel_{GameStaticSaverKey}";
    private const string SpiderPassLevel = $"SpiderPassLevel_{GameStaticSaverKey}";
    private const string FreeCellPassLevel = $"FreeCellPassLevel_{GameStaticSaverKey}";
    private const string PyramidPassLevel = $"PyramidPassLevel_{GameStaticSaverKey}";
    private const string TripeaksPassLevel = $"TripeaksPassLevel_{GameStaticSaverKey}";
    private const string NeedStatPassLevel = $"NeedStatPassLevel_{GameStaticSaverKey}";

    public static void Read(GameStatic record)
    {
        var storage = Storage.Instance;
        record.PassLevelNum = storage.GetCount(PassLevel);
        // Has to be read before the launch count, which asks the record whether this time is
        // unset. With a time stored and the count lost, the count becomes 1, GameLaunch raises it
        // to 2, and IsFirstLaunch answers false.
        record.FirstLoginTime = storage.GetLong(FirstLoginTime, GameStatic.NeverLoggedIn);
        record.BackHomeTime = storage.GetCount(BackHomeTime);

        // A lost count must not make this a first launch, which would reset the player's choices.
        record.GameLaunchCount = Math.Max(storage.GetCount(GameLaunch), record.IsFirstLoginTimeUnset() ? 0 : 1);
        // Absent reads as true, so the flag holds until SetFirstEnterHome(false) is stored.
        record.FirstEnterHome = storage.GetBool(FirstEnterHome, true);
        record.LastLoginDate = storage.GetString(LastLoginDate);
        record.LoginDayCount = storage.GetCount(LoginDayCount);
        record.KlondikePassLevelNum = storage.GetCount(KlondikePassLevel);
        record.SpiderPassLevelNum = storage.GetCount(SpiderPassLevel);
        record.FreeCellPassLevelNum = storage.GetCount(FreeCellPassLevel);
        record.PyramidPassLevelNum = storage.GetCount(PyramidPassLevel);
        record.TripeaksPassLevelNum = storage.GetCount(TripeaksPassLevel);
        // Absent reads as false; the GameStatic constructor then sets it, but only if no win is
        // stored.
        record.NeedStatPassLevelNum = storage.GetBool(NeedStatPassLevel);
    }

    /// <summary>
    /// Counts that GetCount clamped while reading are written back clamped, so the first save also
    /// mends the stored values.
    /// </summary>
    public static void Save(GameStatic record)
    {
        var storage = Storage.Instance;
        storage.SetInt(PassLevel, record.PassLevelNum);
        storage.SetLong(FirstLoginTime, record.FirstLoginTime);
        storage.SetInt(BackHomeTime, record.BackHomeTime);
        storage.SetInt(GameLaunch, record.GameLaunchCount);
        storage.SetBool(FirstEnterHome, record.FirstEnterHome);
        storage.SetString(LastLoginDate, record.LastLoginDate);
        storage.SetInt(LoginDayCount, record.LoginDayCount);
        storage.SetInt(KlondikePassLevel, record.KlondikePassLevelNum);
        storage.SetInt(SpiderPassLevel, record.SpiderPassLevelNum);
        storage.SetInt(FreeCellPassLevel, record.FreeCellPassLevelNum);
        storage.SetInt(PyramidPassLevel, record.PyramidPassLevelNum);
        storage.SetInt(TripeaksPassLevel, record.TripeaksPassLevelNum);
        storage.SetBool(NeedStatPassLevel, record.NeedStatPassLevelNum);
    }
}
