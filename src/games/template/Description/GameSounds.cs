namespace Tarvello.Games;

/// <summary>What a game plays on each occasion. Null is silence.</summary>
public sealed record GameSounds
{
    /// <summary>A new deal; in most games not the first of a run.</summary>
    public Action? Deal { get; init; } = () => Sound.Instance.StartNew();

    /// <summary>The first deal of a run goes out in silence.</summary>
    public bool FirstDealIsSilent { get; init; } = true;

    public Action? Move { get; init; } = () => Sound.Instance.MoveCard();

    /// <summary>A card of this rank has gone to a foundation.</summary>
    public Action<int>? Home { get; init; } = rank => Sound.Instance.MoveCardToFoundation(rank);

    public Action? Miss { get; init; } = () => Sound.Instance.MissCard();
    public Action? Draw { get; init; } = () => Sound.Instance.OpenDeckCard();
    public Action? Recycle { get; init; } = () => Sound.Instance.RefreshDeck();

    /// <summary>A step has been taken back. The undo button has a sound of its own.</summary>
    public Action? Undo { get; init; }

    /// <summary>The undo button, for a game that gives it another sound than the usual one.</summary>
    public Action? UndoButton { get; init; }

    public Action? Button { get; init; } = () => Sound.Instance.Up();
    public Action? Win { get; init; } = () => Sound.Instance.Win();
    public Action? Claps { get; init; } = () => Sound.Instance.Claps();
}
