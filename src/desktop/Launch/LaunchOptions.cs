using System.Drawing;

namespace Tarvello.Desktop;

/// <summary>What the command line asked for. Null stands for the default.</summary>
internal sealed record LaunchOptions(
    string DataFolder, string? SettingsPath = null, Size? Size = null, int? Seed = null)
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "tarvello" : "Tarvello");
}
