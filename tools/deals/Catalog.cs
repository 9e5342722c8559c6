namespace Tarvello.Tools.Deals;

/// <summary>Every set of deals that ships.</summary>
public static class Catalog
{
    public static IReadOnlyList<DealSet> Sets { get; } =
    [
    ];
}
