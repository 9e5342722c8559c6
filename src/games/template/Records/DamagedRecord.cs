using System.Text.Json;

namespace Tarvello.Games;

/// <summary>A stored record that cannot be used is logged, and counts as absent.</summary>
public static class DamagedRecord
{
    public static void Report(string key) => Log.Warning(Line($"record {key}"));

    /// <summary>What <paramref name="read"/> gives, or nothing if it finds the record damaged.</summary>
    /// <param name="what">The record's name in the log.</param>
    public static T? Guard<T>(string what, Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is FormatException or JsonException or OverflowException)
        {
            Log.Warning($"{Line(what)} {fault.Message}");
            return null;
        }
    }

    private static string Line(string what) => $"The stored {what} is damaged and is ignored.";
}
