/*
 * Offers the background thumbnails; a click stores the index in BackgroundID first, and then
 * GameSetBackGround receives the same index.
 */
namespace Tarvello.Games;

public sealed class PlayBackgroundScreen(Action close)
    : PickerScreen(Tag.GAME_BACKGROUND, ImageSettings.Instance.backgroundThumbnails, close)
{
    protected override int StoredIndex
    {
        get => SettingStorage.BackgroundID;
        set => SettingStorage.BackgroundID = value;
    }

    protected override void OnChosen(int index) => StaticModule.GameSetBackGround(index);
}
