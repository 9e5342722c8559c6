/*
 * Fills the system group that App passes in from InitCreateInstance. RegisterSystem runs Init at
 * once, so the order of these calls is the order of initialisation.
 */
namespace Tarvello;

/// <summary>The app's systems. The order is fixed: each may use only those before it while it initialises.</summary>
internal static class AppSystems
{
    public static void InitSystem(SystemGroup systems)
    {
        // The type argument is inferred from the new expression, so each system is keyed by its
        // own class, which is the type GetSystem must name.
        systems.RegisterSystem(new LocalUserSystem());
        systems.RegisterSystem(new DailyMissionSystem());
        systems.RegisterSystem(new CheckinSystem());
        systems.RegisterSystem(new FreeTimeGiftSystem());
        systems.RegisterSystem(new RatingSystem());
        systems.RegisterSystem(new PlayerLevelSystem());
        systems.RegisterSystem(new GameModeSystem());
        systems.RegisterSystem(new IncomeSystem());
        systems.RegisterSystem(new NewPlayerRewardSystem());
        systems.RegisterSystem(new ScratchCardSystem());
        systems.RegisterSystem(new LuckyWheelSystem());
        systems.RegisterSystem(new MoreGameSystem());
        systems.RegisterSystem(new GuideSystem());
        systems.RegisterSystem(new ATTSystem());
    }
}
