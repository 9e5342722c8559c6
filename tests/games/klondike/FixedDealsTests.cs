/*
 * Checks the fixed Klondike deals without playing them in the app: that the hints win the easy
 * deals and the guide levels, and that ids, card codes and files are read as the deck lines need.
 * Games are dealt by KlondikeSearch and played by Novice, while CustomStageLoader does the
 * lookups.
 */
using Tarvello.Games;
using Tarvello.Tools.Deals;

namespace Tarvello.Tests.Games.Klondike;

public class FixedDealsTests
{
    [Fact]
    public void TheHintsWinEveryEasyDealInBothDrawCountsWithinThreePasses()
    {
        var decks = CustomStageLoader.EasyLevelsNew
            .Select(id => new Deal(CustomStageLoader.GetKlondikeStageData(id, isGuide: false)))
            .Distinct()
            .Select(deal => deal.ReadDeck())
            .ToList();

        // The new list ends at index 246 in the cases below, so 247 different deals means that no
        // entry repeats another.
        Assert.Equal(247, decks.Count);
        // Vegas scoring allows two recycles, hence three passes.
        Assert.All(decks, deck => Assert.True(
            Novice.WinsByHints(KlondikeSearch.Deal(deck, drawCount: 1, ScoringMode.Vegas)) &&
            Novice.WinsByHints(KlondikeSearch.Deal(deck, drawCount: 3, ScoringMode.Vegas))));
    }

    /// <summary>
    /// The new list puts 35 deals before the old ones: index 246 there is 246 - 35 = 211 in the old
    /// list, and both give 619. One past either end gives -1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 8)]
    [InlineData(false, 35, 64)]
    [InlineData(false, 211, 619)]
    [InlineData(false, 212, -1)]
    [InlineData(true, 34, 2034)]
    [InlineData(true, 35, 8)]
    [InlineData(true, 246, 619)]
    [InlineData(true, 247, -1)]
    public void TheStoredSwitchChoosesTheListOfEasyDeals(bool newList, int index, int id)
    {
        using var app = TestApp.Bare(out _);
        CustomStageLoader.ShowNewEasyLevel = newList;

        Assert.Equal(id, CustomStageLoader.GetKlondikeEasyStageID(index));
        Assert.Equal(id < 0, CustomStageLoader.GetKlondikeEasyStageData(index) is null);
    }

    /// <summary>
    /// The first number is suit * 13 + rank: for 20 at position 27 that is 1 * 13 + 10 = 23. The
    /// last is 1 at positions 0 and 27 and 0 at 3 and 28.
    /// </summary>
    [Theory]
    [InlineData("0K", 3, "39:13:2:0")]
    [InlineData("11", 0, "1:1:0:1")]
    [InlineData("20", 27, "23:10:1:1")]
    [InlineData("3Q", 28, "51:12:3:0")]
    public void ACardCodeBecomesADeckLineToken(string code, int position, string token) => Assert.Equal(
        token, CustomStageLoader.CustomCardToGame(CustomStageLoader.StrLevelToCardSerialized(code), position));

    [Fact]
    public void AFilesLastCardIsDrawnFirst()
    {
        var file = Content.ReadText(CustomStageLoader.PathOf(8, isGuide: false));

        // Positions 0 to 27 fill the tableau, so 28 is the first card of the stock.
        var firstDrawn = CustomStageLoader.LevelToCardSerializedArr(8, isGuide: false)[28];

        Assert.Equal(CustomStageLoader.StrLevelToCardSerialized(file[^5..^3]), firstDrawn);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheHintsWinBothGuideLevels(int drawCount)
    {
        using var app = TestApp.Bare(out _);

        Assert.Equal(2, GameSettings.Instance.guideLevelData.Count);
        Assert.All(GameSettings.Instance.guideLevelData, level =>
        {
            var game = KlondikeSearch.Deal(Deck.Standard(), drawCount, ScoringMode.Vegas);
            // The standard deck is only laid out anew as the level's saved position.
            Assert.True(new SavedMatch(level.Data, level.DataClick, level.StatusInMatch).TryArrange(game));
            Assert.True(Novice.WinsByHints(game));
        });
    }
}
