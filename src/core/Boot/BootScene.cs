namespace Tarvello;

/// <summary>The scene that runs before any other. Its managers stay for the whole run.</summary>
public static class BootScene
{
    public static IEnumerable<Node> Roots() =>
    [
        // Core
        new JobManager(),
        new TimeManager(),
        new PoolManager(),
        new LocalizationManager(),
        new DialogManager(),

        // Theme
        new Sound(),
        new SoundManager(),
        new FloatingWindow(),
        new ProgressNotice(),

        // Shell
        new DeviceOrientationHandler(),

        // Services
        new HaldenNetworkManager(),
    ];
}
