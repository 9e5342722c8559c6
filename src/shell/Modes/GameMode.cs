namespace Tarvello;

/// <summary>A way to play. Names and numbers are stored and sent, so neither may change.</summary>
public enum GameMode
{
    Null = 0,
    Klondike = 1,
    Spider = 2,
    FreeCell = 3,
    Pyramid = 4,
    Tripeaks = 5,
    Klondike3 = 6,
    PyramidRelaxed = 7,
    Spider2Suits = 8,
    Spider4Suits = 9,
    AustralianPatience = 10,
    Canfield = 11,
    FortyThieves = 12,
    Golf = 13,
    KlondikeDouble = 14,
    Russian = 15,
    Yukon = 16,

    /// <summary>Any mode, for a mission or record that is not bound to one game.</summary>
    Compilations = 17,
}

public static class GameModeExtension
{
    /// <summary>The tag of a mode's name in the daily missions.</summary>
    public static string GetDesTag(this GameMode mode) => mode switch
    {
        GameMode.Klondike => Tag.GAME_MODE_KLONDIKE_1,
        GameMode.Spider => Tag.GAME_MODE_SPIDER_1_SUIT,
        GameMode.FreeCell => Tag.GAME_MODE_FREECELL,
        GameMode.Pyramid => Tag.GAME_MODE_PYRAMID,
        GameMode.Tripeaks => Tag.GAME_MODE_TRIPEAKS,
        GameMode.Compilations => Tag.GAME_MODE_ANY_MODE,
        _ => Tag.GAME_MODE_UNSET,
    };
}
