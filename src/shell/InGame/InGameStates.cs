namespace Tarvello;

/// <summary>No table is open.</summary>
internal sealed class InGameDisableState : MachineState<InGame>
{
    public override void Begin()
    {
        Context.ResetAllModels();
        Context.ViewOf(Context.Level.Model.GameMode)?.Deactivate();
        SolitaireGlobal.nowGameMode = GameMode.Null;
    }
}

/// <summary>Opens the chosen mode's table and gives it a frame to start.</summary>
internal sealed class InGameStandbyState : MachineState<InGame>
{
    private Job? _startPlaying;

    public override void Begin()
    {
        StaticModule.Network_EnterGame();
        var mode = SolitaireGlobal.nowGameMode = Context.Level.Model.GameMode;
        _startPlaying = JobUtils.DelayNextFrame(SolitaireGlobal.ChangeToGamePlayingState);
        Context.ViewOf(mode)?.Open();
    }

    public override void End() => _startPlaying?.Kill();
}

/// <summary>The game has the floor.</summary>
internal sealed class InGamePlayingState : MachineState<InGame>;

/// <summary>A deal is over. A win is booked here, once, with everything that counts wins.</summary>
internal sealed class InGameEndState : MachineState<InGame>
{
    public override void Begin()
    {
        if (Context.GameResultModel is { Result: GameResult.Win } win)
            Book(win);
        LDebug.Log("End state");
    }

    private static void Book(InGameResultModel win)
    {
        var app = App.Instance;
        app.GameStatic.AddPassLevelNum();
        if (app.GetSystem<LuckyWheelSystem>().CanUnlock())
        {
            app.Model.LuckyWheelLotteryCount++;
            StaticModule.LuckyWheelGetDrawCount();
        }

        app.GetSystem<PlayerLevelSystem>().PassLevel();
        app.GetSystem<GameModeSystem>().PlayPassLevel(win.GameMode, win.Score, win.Moves, win.Time);
        app.GetSystem<DailyMissionSystem>().PassLevel(win.GameMode, win.Time, win.Moves);
    }
}
