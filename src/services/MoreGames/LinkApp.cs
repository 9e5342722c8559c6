namespace Tarvello.Models;

/// <summary>The promoted apps. One is valid, and may be shown, once both of its images are in the cache.</summary>
public sealed class LinkApp
{
    /// <summary>More than a screen could show; a longer list from a server is cut here.</summary>
    public const int MostApps = 50;

    public IReadOnlyList<LinkAppData> allData
    {
        get;
        set
        {
            var apps = value?.OfType<LinkAppData>().ToList() ?? [];
            if (apps.Count > MostApps)
                Log.Warning($"Of {apps.Count} promoted apps, only the first {MostApps} are kept.");
            field = [.. apps.Take(MostApps)];
        }
    } = [];

    public List<LinkAppData> GetValidDatas() => [.. allData.Where(app => app.AppIconExist() && app.AppImageExist())];

    public bool HasValidData() => GetValidDatas().Count > 0;

    public LinkAppData? GetRandomData() => GetValidDatas() is { Count: > 0 } apps ? Rng.Pick(apps) : null;
}
