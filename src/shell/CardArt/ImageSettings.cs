using System.Text.Json.Serialization;

namespace Tarvello;

/// <summary>The art of the table. The asset names the sets; the stored choices are indexes into these lists.</summary>
public sealed class ImageSettings : ScriptableSingleton<ImageSettings>
{
    [AtLeast(1)]
    [InContent("art/cards/faces/")]
    public string[] FaceNames { get; set; } = ["classic"];

    [AtLeast(1)]
    [InContent("art/cards/backs/")]
    public string[] BackNames { get; set; } = ["sapphire"];

    [AtLeast(1)]
    [InContent("art/backgrounds/")]
    public string[] BackgroundNames { get; set; } = ["felt"];

    [InContent("art/layouts/")]
    public string[] LayoutNames { get; set; } = [];

    [JsonIgnore]
    public CardFaceGroup[] cardFaceGroups => field ??= Array.ConvertAll(FaceNames, name => new CardFaceGroup(name));

    [JsonIgnore]
    public Sprite[] cardFacesIcon =>
        field ??= Array.ConvertAll(FaceNames, name => Art.Named($"cards/faces/{name}/thumbnail"));

    [JsonIgnore]
    public Sprite[] cardbackHiResolurion =>
        field ??= Array.ConvertAll(BackNames, name => Art.Named($"cards/backs/{name}"));

    [JsonIgnore]
    public Sprite[] background => field ??= Backgrounds("landscape");

    [JsonIgnore]
    public Sprite[] backgroundPortrait => field ??= Backgrounds("portrait");

    [JsonIgnore]
    public Sprite[] backgroundThumbnails => field ??= Backgrounds("thumbnail");

    /// <summary>The cups by medal: none, bronze, silver, gold.</summary>
    [JsonIgnore]
    public Sprite[] medal =>
        field ??= Array.ConvertAll(["empty", "bronze", "silver", "gold"], name => Art.Named($"cups/{name}"));

    [JsonIgnore]
    public Sprite[] layouts => field ??= Array.ConvertAll(LayoutNames, name => Art.Named($"layouts/{name}"));

    /// <summary>
    /// Checks that every set has all its faces, since cards drawn as grey panels cannot be told apart. Any other
    /// picture that is missing is drawn as one.
    /// </summary>
    /// <exception cref="ContentException">A face is missing.</exception>
    public static void CheckFaces()
    {
        var missing = Instance.cardFaceGroups.SelectMany(group => group.Faces)
            .FirstOrDefault(face => !Content.Exists(face.Name + ".svg"));
        if (missing is not null)
            throw new ContentException(missing.Name + ".svg", "is missing");
    }

    private Sprite[] Backgrounds(string shape) =>
        Array.ConvertAll(BackgroundNames, name => Sprite.Load($"art/backgrounds/{name}-{shape}", opaque: true));

    /// <summary>One set of fifty-two faces.</summary>
    public sealed class CardFaceGroup(string name)
    {
        private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

        public string nameGroup => name;

        public IReadOnlyList<Sprite> Faces { get; } =
            [.. "DHCS".SelectMany(suit => Ranks.Select(rank => Art.Named($"cards/faces/{name}/{rank}{suit}")))];

        public Sprite Face(CardSuit suit, CardRank rank) => Faces[(int)suit * Ranks.Length + (int)rank];
    }
}
