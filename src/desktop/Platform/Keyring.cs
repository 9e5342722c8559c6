using System.ComponentModel;
using System.Diagnostics;

namespace Tarvello.Desktop;

/// <summary>
/// The desktop's secret service, reached through its command-line tool, with the owner-only file in its place where
/// no service runs. A secret travels on the tool's standard input, never among its arguments.
/// </summary>
internal sealed class Keyring(SecretFile fallback) : ISecretStore
{
    private const string Tool = "secret-tool";
    private const string Application = "tarvello";

    /// <summary>A locked keyring may ask the player to unlock it; past this the file serves instead.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private bool _isAbsent = !SessionBus.IsRunning || SystemPrograms.Find(Tool) is null;

    public string? Read(string name)
    {
        if (Run(["lookup", "application", Application, "name", name]) is { Length: > 0 } kept)
            return kept;
        return fallback.Read(name);
    }

    public void Write(string name, string value)
    {
        var isKept = value.Length == 0
            ? Run(["clear", "application", Application, "name", name]) is not null
            : Run(["store", $"--label=Tarvello {name}", "application", Application, "name", name], value) is not null;

        // Once the service holds it, no copy stays in the clear.
        fallback.Write(name, isKept ? "" : value);
    }

    /// <summary>What the tool printed, or null where it failed or no service answers.</summary>
    private string? Run(string[] arguments, string? input = null)
    {
        if (_isAbsent || SystemPrograms.Find(Tool) is not { } program)
            return null;
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        try
        {
            using var tool = Process.Start(start)!;
            tool.StandardInput.Write(input ?? "");
            tool.StandardInput.Close();
            var output = tool.StandardOutput.ReadToEndAsync();
            var errors = tool.StandardError.ReadToEndAsync();
            if (!tool.WaitForExit(Patience))
            {
                tool.Kill();
                return Absent("it did not answer");
            }

            // A lookup that finds nothing fails silently; any other failure means there is no service to use.
            if (tool.ExitCode == 0)
                return output.Result.TrimEnd('\n');
            return errors.Result.Trim() is { Length: > 0 } reason ? Absent(reason) : null;
        }
        catch (Exception exception) when (exception is Win32Exception or IOException)
        {
            return Absent(exception.Message);
        }
    }

    private string? Absent(string reason)
    {
        _isAbsent = true;
        Log.Warning($"The desktop's secret service is not used ({reason}); secrets stay in owner-only files.");
        return null;
    }
}
