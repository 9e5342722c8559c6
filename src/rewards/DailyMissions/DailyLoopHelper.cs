namespace Tarvello;

/// <summary>Chooses the mode of the day.</summary>
public static class DailyLoopHelper
{
    private static readonly GameMode[] Rota = [GameMode.Klondike, GameMode.Pyramid, GameMode.Tripeaks];

    public static GameMode GetGameModeByDayTime() => Rota[Clock.Now.Day % Rota.Length];
}
