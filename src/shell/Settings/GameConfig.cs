namespace Tarvello;

/// <summary>The app's small fixed configuration.</summary>
public sealed class GameConfig : ScriptableSingleton<GameConfig>, IOptionalConfig
{
    /// <summary>Where feedback goes; empty when it is not set up.</summary>
    public string SupportEmail { get; set; } = "";

    public string FeedbackSubject { get; set; } = "Suggestion about Tarvello";

    public string FeedbackBody { get; set; } = "Hello Tarvello Team, \n";

    /// <summary>Appended to the device identifier of a guest login.</summary>
    public string DebugUserString { get; set; } = "+td0";

    /// <summary>The seconds between two free gifts.</summary>
    [AtLeast(1)]
    public int FreeTimeGiftGap { get; set; } = 3600;

    /// <summary>Whether the developer tools show.</summary>
    public bool DebugObjectsOpen { get; set; }
}
