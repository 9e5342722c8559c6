/*
 * Three single-choice dialogs that differ in title, pictures, stored setting and the report sent
 * when the choice has changed by closing. The stored number is a position in the picture array, so
 * reordering the pictures changes what an existing choice shows.
 */
namespace Tarvello;

public sealed class BackgroundDialog()
    : SingleChoiceDialog(
        Tag.GAME_BACKGROUND, ImageSettings.Instance.backgroundThumbnails, StaticModule.GameSetBackGround)
{
    protected override int StoredIndex
    {
        get => SettingStorage.BackgroundID;
        set => SettingStorage.BackgroundID = value;
    }
}

public sealed class CardBackDialog()
    : SingleChoiceDialog(Tag.CARD_BACK, ImageSettings.Instance.cardbackHiResolurion, StaticModule.GameSetCardBack)
{
    protected override int StoredIndex { get => SettingStorage.CardBackID; set => SettingStorage.CardBackID = value; }
}

public sealed class CardFaceDialog()
    : SingleChoiceDialog(Tag.CARD_FACE, ImageSettings.Instance.cardFacesIcon, StaticModule.GameSetCardFace)
{
    protected override int StoredIndex { get => SettingStorage.CardFaceID; set => SettingStorage.CardFaceID = value; }
}
