namespace Tarvello.Games;

/// <summary>A step in a deal's history, with what its card lay between when it was played.</summary>
/// <param name="ParentId">The card or base that a moved card left.</param>
/// <param name="ParentWasOpen">That card was face up before the move.</param>
/// <param name="ChildId">The card that lay on the moved card.</param>
public readonly record struct PlayedStep(
    ContractCommand Step, int ParentId = Card.NullId, bool ParentWasOpen = false, int ChildId = Card.NullId);
