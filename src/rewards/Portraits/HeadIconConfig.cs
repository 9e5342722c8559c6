/*
 * Holds the portraits in three lists by kind, and gives out a random one of a kind or the one with
 * a given ID. HandleOnEnable merges the lists into _allHeadIcons and _idToData, so it has to run
 * before a lookup by ID or a pick from all kinds. IDs must be unique across the three lists, and
 * Disagreement names the first that is not.
 */
using System.Text.Json.Serialization;

namespace Tarvello;

public enum HeadSex
{
    All = 0,
    Default = 1,
    Male = 2,
    Female = 3,
}

/// <param name="Icon">The portrait's path in the content folder.</param>
public sealed record HeadIconData(int ID, [property: InContent] string Icon);

/// <summary>The catalogue of player portraits.</summary>
public sealed class HeadIconConfig : ScriptableSingleton<HeadIconConfig>, IConsistentConfig
{
    /// <summary>
    /// A snapshot of the three lists: a portrait added to one of them later is not found here until
    /// HandleOnEnable runs again.
    /// </summary>
    private List<HeadIconData> _allHeadIcons = [];
    private Dictionary<int, HeadIconData> _idToData = [];

    [AtLeast(1)]
    public List<HeadIconData> DefaultHeadIcons { get; set; } = [];

    public List<HeadIconData> MaleHeads { get; set; } = [];

    public List<HeadIconData> FemaleHeads { get; set; } = [];

    /// <summary>Any portrait of a kind; null when there is none.</summary>
    public HeadIconData? RandomGet(HeadSex sex)
    {
        var heads = sex switch
        {
            HeadSex.All => _allHeadIcons,
            HeadSex.Default => DefaultHeadIcons,
            HeadSex.Male => MaleHeads,
            HeadSex.Female => FemaleHeads,
            _ => throw new ArgumentException("error exception"),
        };
        return heads.Count > 0 ? Rng.Pick(heads) : null;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an ID that is not in the merged catalogue.
    /// </summary>
    public HeadIconData GetDataByID(int id) => _idToData[id];

    /// <summary>A portrait whose ID an earlier one of any kind has taken.</summary>
    [JsonIgnore]
    public string? Disagreement
    {
        get
        {
            HashSet<int> taken = [];
            (string Name, List<HeadIconData> Heads)[] kinds =
                [(nameof(DefaultHeadIcons), DefaultHeadIcons), (nameof(MaleHeads), MaleHeads), (nameof(FemaleHeads), FemaleHeads)];
            // Add returns false for an ID already in the set, so only repeats pass the filter. If
            // DefaultHeadIcons[0] and MaleHeads[2] both have ID 7, the message names MaleHeads[2].
            // The result is null when no ID repeats.
            return kinds
                .SelectMany(kind => kind.Heads.Select((head, index) => (Path: $"{kind.Name}[{index}]", head.ID)))
                .Where(head => !taken.Add(head.ID))
                .Select(head => $"{head.Path}.ID repeats the portrait ID {head.ID}")
                .FirstOrDefault();
        }
    }

    protected override void HandleOnEnable()
    {
        _allHeadIcons = [.. DefaultHeadIcons, .. MaleHeads, .. FemaleHeads];
        // ToDictionary throws on a repeated ID, the case that Disagreement describes.
        _idToData = _allHeadIcons.ToDictionary(static head => head.ID);
    }
}
