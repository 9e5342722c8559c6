namespace Tarvello.Tools.Bench;

/// <summary>
/// The X server that a program draws through, watched from outside as the program is. A program that keeps its
/// pictures in the server, and has the server draw them, spends memory and processor time that its own process does
/// not count; a program that draws its own pixels hands them over in shared memory. A player pays for both.
/// </summary>
internal sealed class DisplayServer(int process)
{
    /// <summary>The server of the display that the name gives, such as that of DISPLAY, if it runs here.</summary>
    public static DisplayServer? Of(string? display)
    {
        if (display?.Split(':') is not [_, var number])
            return null;
        var wanted = $":{number.Split('.')[0]}";
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid))
                continue;
            string[] command;
            try
            {
                command = File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0');
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            if (Path.GetFileName(command[0]).StartsWith('X') && command.Skip(1).Contains(wanted))
                return new DisplayServer(pid);
        }

        return null;
    }

    public TimeSpan ProcessorTime => Launch.ProcessorTimeOf(process);

    /// <summary>What the server holds now, in megabytes.</summary>
    public Holding Holds => new(Memory.AnonymousOf(process), Memory.SharedOf(process));

    /// <param name="Anonymous">Resident or swapped out.</param>
    /// <param name="Shared">The segments of shared memory that its clients have attached, as far as it has touched
    /// them: a client's window pixels among them.</param>
    internal readonly record struct Holding(double Anonymous, double Shared)
    {
        public static Holding operator -(Holding now, Holding before) =>
            new(now.Anonymous - before.Anonymous, now.Shared - before.Shared);
    }
}
