using System.Globalization;

namespace Tarvello;

/// <summary>The counters of launches, login days and won games. Every change stores the whole record.</summary>
public sealed class GameStatic
{
    internal const int NeverLoggedIn = -1;

    public GameStatic()
    {
        GameStaticSaver.Read(this);
        Log.Info($"CheckNeedStatPassLevelNum :{NeedStatPassLevelNum},PassLevelNum:{PassLevelNum}");
        if (!NeedStatPassLevelNum && PassLevelNum <= 0)
            Change(() => NeedStatPassLevelNum = true);
    }

    public int PassLevelNum { get; internal set; }

    public long FirstLoginTime { get; internal set; }

    public int BackHomeTime { get; internal set; }

    public int GameLaunchCount { get; internal set; }

    public bool FirstEnterHome { get; internal set; }

    public string LastLoginDate { get; internal set; } = "";

    public int LoginDayCount { get; internal set; }

    public int KlondikePassLevelNum { get; internal set; }

    public int SpiderPassLevelNum { get; internal set; }

    public int FreeCellPassLevelNum { get; internal set; }

    public int PyramidPassLevelNum { get; internal set; }

    public int TripeaksPassLevelNum { get; internal set; }

    /// <summary>Marks an install whose wins have been counted from the first one.</summary>
    public bool NeedStatPassLevelNum { get; internal set; }

    public void GameLaunch() => Change(() => GameLaunchCount++);

    public bool IsFirstLaunch() => GameLaunchCount < 2;

    public bool IsFirstLoginTimeUnset() => FirstLoginTime == NeverLoggedIn;

    public void SetFirstLoginTime(long timestamp) => Change(() => FirstLoginTime = timestamp);

    public void AddBackHomeTime() => Change(() => BackHomeTime++);

    public void SetFirstEnterHome(bool flag) => Change(() => FirstEnterHome = flag);

    /// <summary>The wins of a mode since the guide was finished; null for a mode that keeps no such count.</summary>
    public int? PassLevelNumOf(GameMode mode) => mode switch
    {
        GameMode.Klondike => KlondikePassLevelNum,
        GameMode.Spider => SpiderPassLevelNum,
        GameMode.FreeCell => FreeCellPassLevelNum,
        GameMode.Pyramid => PyramidPassLevelNum,
        GameMode.Tripeaks => TripeaksPassLevelNum,
        _ => null,
    };

    public void AddPassLevelNum()
    {
        PassLevelNum++;
        if (SolitaireGlobal.HasFinishGuide())
            CountPassOf(SolitaireGlobal.nowGameMode);
        GameStaticSaver.Save(this);
        StaticModule.AttributionFinishStage(PassLevelNum);
    }

    /// <summary>Counts a day once: a date that is not after the last one counted, as after the clock went back, is not.</summary>
    public void PlayerLogin()
    {
        var today = Clock.Now.Date;
        if (DateTime.TryParse(LastLoginDate, CultureInfo.InvariantCulture, out var last) && today <= last)
            return;
        LastLoginDate = today.ToString(CultureInfo.InvariantCulture);
        LoginDayCount++;
        GameStaticSaver.Save(this);
        StaticModule.AttributionLogin(LoginDayCount);
    }

    private void CountPassOf(GameMode mode) => _ = mode switch
    {
        GameMode.Klondike => ++KlondikePassLevelNum,
        GameMode.Spider => ++SpiderPassLevelNum,
        GameMode.FreeCell => ++FreeCellPassLevelNum,
        GameMode.Pyramid => ++PyramidPassLevelNum,
        GameMode.Tripeaks => ++TripeaksPassLevelNum,
        _ => 0,
    };

    private void Change(Action change)
    {
        change();
        GameStaticSaver.Save(this);
    }
}
