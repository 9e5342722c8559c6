using Tarvello.Games;

namespace Tarvello.Tests.Games.Klondike;

public sealed class CardRasterTests
{
    /// <summary>
    /// A dealt table keeps rasters of the faces it shows and of those that can be turned next, the tops of its piles,
    /// and none of the faces under the backs of a pile: they would be most of a pack's.
    /// </summary>
    [Fact]
    public void OnlyShownFacesAndThoseOnTopOfAPileAreRasterised()
    {
        using var app = KlondikeApp.Start();
        using var _ = app.Draw();

        var cards = app.Runtime.Scenes.LiveNodes.OfType<CardItem>().ToList();
        var wanted = cards.Where(item => item.IsOpened || item.Pile?.Top == item.Card)
            .Select(item => item.Skin.FaceOf(item.Card)).ToHashSet();
        var faces = cards.Select(item => item.Skin.FaceOf(item.Card)).ToHashSet();
        Assert.InRange(wanted.Count, 8, 12);
        Assert.Equal(52, faces.Count);
        Assert.Equal(wanted, app.Runtime.Renderer.RasteredSprites.Where(faces.Contains).ToHashSet());
    }

    /// <summary>
    /// A table left for home is kept for the player's return, hidden: once home is drawn, its faces' rasters go and so
    /// do its nodes' records of how they were drawn, those of its dialogs and docks never shown among them, and the
    /// table comes back drawn as it was.
    /// </summary>
    [Fact]
    public void ATableLeftForHomeLetsGoOfItsDrawing()
    {
        using var app = KlondikeApp.Start();
        using (app.Draw())
        {
        }

        var cards = app.Runtime.Scenes.LiveNodes.OfType<CardItem>().ToList();
        Assert.All(cards, item => Assert.True(item.HoldsPainting));
        app.Click("Home").Wait(1);
        using (app.Draw())
            app.Runtime.Renderer.LetGoOfHiddenArt();

        Assert.All(cards, item => Assert.False(item.HoldsPainting));
        var table = cards[0].Lineage().OfType<InGameView>().Single();
        Assert.All(table.Subtree().Where(node => node is not Canvas), node => Assert.False(node.HoldsPainting, node.Name));
        var faces = cards.Select(item => item.Skin.FaceOf(item.Card)).ToHashSet();
        Assert.DoesNotContain(app.Runtime.Renderer.RasteredSprites, faces.Contains);
        app.OpenTable(GameMode.Klondike).AssertTableMatchesModel().Screenshot("klondike-back-from-home");
    }
}
