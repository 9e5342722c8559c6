/*
 * Draws the 52 cards of three decks, and a thumbnail for each deck, as SVG files that carry the
 * parts they use. One part library serves all decks.
 */
using Tarvello.Tools.Decks;

const string PartsFolder = "tools/decks/parts";
const string FontsFolder = "content/fonts";
const string FacesFolder = "content/art/cards/faces";

// The paths are relative, so the parts folder is found only from the repository root.
if (args.Length > 0 || !Directory.Exists(PartsFolder))
{
    Console.Error.WriteLine("Usage, from the root of the repository: dotnet run --project tools/decks");
    return 2;
}

var parts = new PartLibrary(PartsFolder);
using var extraBold = new Lettering(Path.Combine(FontsFolder, "Nunito-ExtraBold.ttf"));
using var black = new Lettering(Path.Combine(FontsFolder, "Nunito-Black.ttf"));

// The last two decks share one lettering, which must outlive the loop.
Deck[] decks = [new ClassicDeck(extraBold), new LargeDeck(black), new WoodlandDeck(black)];
foreach (var deck in decks)
{
    var folder = Directory.CreateDirectory(Path.Combine(FacesFolder, deck.Name)).FullName;
    foreach (var card in Card.All)
        File.WriteAllText(Path.Combine(folder, $"{card.Code}.svg"), parts.Link(deck.Draw(card)));
    File.WriteAllText(Path.Combine(folder, "thumbnail.svg"), parts.Link(deck.Draw(deck.Showpiece)));
    Console.WriteLine($"Wrote {folder}");
}

return 0;
