/*
 * Builds the list of deal sets once, when the class is first used, with a separate entry for each
 * variant of a game and each Tripeaks layout.
 */
using AustralianPatience;
using RussianSolitaire;
using SolitaireGolfRelaxed;
using SolitaireTripeaks;

namespace Tarvello.Tools.Deals;

/// <summary>Every set of deals that ships.</summary>
public static class Catalog
{
    /// <summary>
    /// Order does not affect the deals, since Generator seeds each attempt from the set's name and
    /// the attempt's number.
    /// </summary>
    public static IReadOnlyList<DealSet> Sets { get; } =
    [
        new KlondikeSet(drawCount: 1),
        new KlondikeSet(drawCount: 3),
        new KlondikeSet(drawCount: 1, onePass: true),
        new KlondikeSet(drawCount: 3, onePass: true),
        new EasySet(),
        new TutorialSet(),
        new FreeCellSet(),
        new SpiderSet(numberOfSuit: 1),
        new SpiderSet(numberOfSuit: 2),
        new SpiderSet(numberOfSuit: 4),
        new InSuitSet("russian", RussianLogic.Deal),
        new InSuitSet("australian", AustralianLogic.Deal),
        .. TripeaksLayouts.All.Select((_, layout) => new TripeaksSet(layout)),
        new WasteMatchSet("golf", GolfGame.Rules, layout: 0),
    ];
}
