namespace Tarvello.Models;

/// <summary>The promoted apps. One is valid, and may be shown, once both of its images are in the cache.</summary>
public sealed class LinkApp
{
    public IReadOnlyList<LinkAppData> allData { get; set => field = [.. value?.OfType<LinkAppData>() ?? []]; } = [];

    public List<LinkAppData> GetValidDatas() => [.. allData.Where(app => app.AppIconExist() && app.AppImageExist())];

    public bool HasValidData() => GetValidDatas().Count > 0;

    public LinkAppData? GetRandomData() => GetValidDatas() is { Count: > 0 } apps ? Rng.Pick(apps) : null;
}
