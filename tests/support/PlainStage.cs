/*
 * Lets shell tests run without real rules. Register must come before Open, which starts whatever
 * the registry holds for the mode; Finish then ends the round. BuildTable makes the stage together
 * with its buttons, and the two counters record what the shell asked of it.
 */
namespace Tarvello.Tests;

/// <summary>A game without cards, with just the buttons that the shell gives every table.</summary>
public sealed class PlainStage : StageManagerBase
{
    public int NewDeals { get; private set; }

    public int Undos { get; private set; }

    /// <summary>Puts a plain game in the place of the real one for some modes.</summary>
    public static GameModule Register(params GameMode[] modes) => Register(preset: null, modes);

    public static GameModule Register(Action<DealState, GameMode>? preset, params GameMode[] modes)
    {
        // The first mode names the game, so at least one must be given.
        var game = new GameModule($"{modes[0]}", modes, _ => BuildTable(), () => 0)
        {
            Preset = preset,
            ReportsReopening = true,
        };
        GameRegistry.Register(game);
        return game;
    }

    public static PlainStage Open(TestApp app, GameMode mode)
    {
        app.Find<Level>().StartGame(mode);
        // Two frames let the start take effect before the stage is looked up.
        return app.Step(2).Find<PlainStage>();
    }

    public static void Finish(GameResult result, int score = 100, int time = 60, int moves = 50)
    {
        // Returning to the playing state first lets a test finish several rounds in a row without
        // reopening the table.
        SolitaireGlobal.ChangeToGamePlayingState();
        SolitaireGlobal.SetGameResultModel(score, time, moves, result);
        SolitaireGlobal.ChangeToGameEndState();
    }

    public override void OnNewGameAfterChangeSetting() => NewDeals++;

    private static Canvas BuildTable()
    {
        var stage = new PlainStage();
        Node price = new("Price"), ad = new("Ad");
        // The callback counts only undos that UndoCheck lets through.
        var undo = new Clickable(() => SolitaireUndoManager.UndoCheck(() => stage.Undos++)) { price, ad };
        return new Canvas().With(stage).With(new Row
        {
            new Clickable().Named("GoHome").Sized(100).With(new SolitaireBackToHome()),
            undo.Named("Undo").Sized(100).With(new SolitaireUndoInfoManager(price, ad)),
        });
    }
}
