namespace SolitaireTripeaks;

/// <summary>A layout with its picture: where each slot lies in a wide window and in a tall one.</summary>
/// <param name="Name">Names its thumbnail.</param>
public sealed record LayoutCardDetail(
    string Name,
    string Tag,
    IReadOnlyList<Slot> Slots,
    IReadOnlyList<BonusGroup> Groups,
    Arrangement Landscape,
    Arrangement Portrait) : MatchLayout(Slots, Groups);
