/*
 * Runs the command line that generates the chosen sets one by one and writes them under the root
 * folder. Main only declares the options; the work is in the action, which Invoke runs after
 * parsing and whose return value becomes the exit code.
 */
using System.CommandLine;

namespace Tarvello.Tools.Deals;

internal static class Program
{
    private static int Main(string[] args)
    {
        var names = new Argument<string[]>("sets")
        {
            Description = $"What to make; everything by default. {string.Join(", ", Catalog.Sets.Select(s => s.Name))}",
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed gives the same deals on any number of threads.",
            DefaultValueFactory = _ => 1,
        };
        var count = new Option<int?>("--count") { Description = "Deals in each set, instead of the shipped number." };
        var threads = new Option<int>("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
        var root = new Option<DirectoryInfo>("--root")
        {
            Description = "The folder that holds content/.",
            DefaultValueFactory = _ => new DirectoryInfo("."),
        };

        var command = new RootCommand("Finds winnable deals and writes Tarvello's deal files.")
        {
            names, seed, count, threads, root,
        };
        command.SetAction(given =>
        {
            var wanted = given.GetValue(names) ?? [];
            // Checked before any set is generated, so a mistyped name ends the run with nothing
            // written. Names must match in case too.
            if (wanted.Except(Catalog.Sets.Select(set => set.Name)).FirstOrDefault() is { } unknown)
            {
                Console.Error.WriteLine($"There is no set called {unknown}.");
                return 1;
            }

            var generator = new Generator(given.GetValue(seed), Math.Max(1, given.GetValue(threads)));
            // Sets run in catalog order whatever the order of the arguments, and a name given
            // twice runs once.
            foreach (var set in Catalog.Sets.Where(set => wanted.Length == 0 || wanted.Contains(set.Name)))
            {
                var total = given.GetValue(count) ?? set.Count;
                // Disposed at the end of each pass, after the set is written, which finishes its
                // line before the next set draws.
                using var progress = new ProgressDisplay(set.Name, total);
                set.Write(generator.Generate(set, total, progress.Report), given.GetRequiredValue(root));
            }
            return 0;
        });
        return command.Parse(args).Invoke();
    }
}
