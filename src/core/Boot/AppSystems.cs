namespace Tarvello;

/// <summary>The app's systems. The order is fixed: each may use only those before it while it initialises.</summary>
internal static class AppSystems
{
    public static void InitSystem(SystemGroup systems)
    {
        // 1. Local user
        systems.RegisterSystem(new LocalUserSystem());

        // 2. Daily missions
        systems.RegisterSystem(new DailyMissionSystem());

        // 3. Check-in
        systems.RegisterSystem(new CheckinSystem());

        // 4. Free-time gift
        systems.RegisterSystem(new FreeTimeGiftSystem());

        // 5. Rating
        systems.RegisterSystem(new RatingSystem());

        // 6. Player level
        systems.RegisterSystem(new PlayerLevelSystem());

        // 7. Game modes
        systems.RegisterSystem(new GameModeSystem());

        // 8. Income
        systems.RegisterSystem(new IncomeSystem());

        // 9. New-player reward
        systems.RegisterSystem(new NewPlayerRewardSystem());

        // 10. Scratch cards
        systems.RegisterSystem(new ScratchCardSystem());

        // 11. Lucky wheel
        systems.RegisterSystem(new LuckyWheelSystem());

        // 12. More games
        systems.RegisterSystem(new MoreGameSystem());

        // 13. Tutorial
        systems.RegisterSystem(new GuideSystem());

        // 14. Tracking consent
        systems.RegisterSystem(new ATTSystem());
    }
}
