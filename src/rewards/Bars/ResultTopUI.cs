namespace Tarvello;

/// <summary>The top of a game's result window, where the win moves the level bar.</summary>
public sealed class ResultTopUI : TopUIWithCurrency;
