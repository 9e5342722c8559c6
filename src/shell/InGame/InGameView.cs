namespace Tarvello;

/// <summary>The root of one game's table, which stays as it is while the player is away.</summary>
public sealed class InGameView : ElementUI<InGame>
{
    private readonly GameModule _game;
    private bool _wasOpened;

    public InGameView(GameModule game)
    {
        _game = game;
        Name = $"InGame{game.Name}";
        Add(game.BuildTable());
    }

    /// <summary>Shows the table for the current mode. A deal of another variant is not carried over to it.</summary>
    internal void Open()
    {
        var (isReopening, tableVariant) = (_wasOpened, _game.Deal.Variant);
        _wasOpened = true;
        Activate();
        if (isReopening && _game.ReportsReopening)
            SolitaireGlobal.SolitaireGameBegin();

        SolitaireGlobal.GameStartChangeSetting();
        if (isReopening && _game.Deal.Variant != tableVariant)
            _game.Stage?.OnNewGameAfterChangeSetting();
    }
}
