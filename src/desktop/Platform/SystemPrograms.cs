namespace Tarvello.Desktop;

/// <summary>Finds the system's own programs, such as its notifier, by the search path alone.</summary>
internal static class SystemPrograms
{
    /// <summary>The full path of the program, or null. A relative folder of the search path is never looked in.</summary>
    public static string? Find(string name) => Environment.GetEnvironmentVariable("PATH")?
        .Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, name))
        .FirstOrDefault(File.Exists);
}
