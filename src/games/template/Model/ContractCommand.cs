namespace Tarvello.Games;

/// <summary>One step of play, by ids: what a player does, a hint suggests or a solution line records.</summary>
public readonly record struct ContractCommand(
    ContractCommand.State Action, int IdFrom = Card.NullId, int IdTo = Card.NullId)
{
    /// <summary>Numbered as in solution lines.</summary>
    public enum State
    {
        Nothing,
        Move,
        TurnCard,
        ShiftDeckOnece,
        ShiftDeckTwice,
        ShiftDeckThird,
        ReverseDeck,
    }

    public static ContractCommand Recycle => new(State.ReverseDeck);

    public bool IsMove => Action == State.Move;
    public bool IsDraw => DrawCount > 0;

    /// <summary>How many cards the step draws from the stock; 0 for any other step.</summary>
    public int DrawCount => Action is >= State.ShiftDeckOnece and <= State.ShiftDeckThird
        ? Action - State.ShiftDeckOnece + 1
        : 0;

    public static ContractCommand Move(Card card, Pile target) => new(State.Move, card.Id, target.TopId);

    public static ContractCommand Draw(int count = 1) => new(State.ShiftDeckOnece + Math.Clamp(count, 1, 3) - 1);

    /// <summary>The hint to tap a stock. It names the stock's top card, or its base when it is empty.</summary>
    public static ContractCommand TapStock(Pile stock) => new(State.ShiftDeckOnece, stock.TopId);
}
