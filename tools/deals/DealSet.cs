namespace Tarvello.Tools.Deals;

/// <summary>One file's worth of deals: how to look for one, and how to write them down.</summary>
public abstract class DealSet(string name, int count)
{
    public string Name { get; } = name;
    public int Count { get; } = count;

    /// <summary>Shuffles once and returns the deal if it proves good. Runs on many threads at once.</summary>
    public abstract Deal? Attempt(Random random);

    /// <summary>Writes content/deals/NAME.txt, a deck line and a solution line for each deal.</summary>
    public virtual void Write(IReadOnlyList<Deal> deals, DirectoryInfo root) =>
        WriteFile(root, $"content/deals/{Name}.txt", SolutionAsset.Write(deals));

    protected static void WriteFile(DirectoryInfo root, string path, string text)
    {
        var file = new FileInfo(Path.Combine(root.FullName, path));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }
}
