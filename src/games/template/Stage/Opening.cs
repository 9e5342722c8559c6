namespace Tarvello.Games;

/// <summary>A game ready for the table.</summary>
/// <param name="IsResumed">It is under way already: it is laid out at once and is not counted as played again.</param>
public sealed record Opening(Deal Deal, Solitaire Game, bool IsResumed = false);
