/*
 * Builds an icon and a poster for each app in the list, then switches between them by selection.
 * AwakeHandle creates both sets of items, and OnEnabled selects the first app on each opening. A
 * click on an icon goes through Select, which passes the chosen app to all items so that each can
 * show or hide itself.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>
/// Lists every promoted app by its icon, with the poster of the selected one. The banner makes room for it.
/// </summary>
public sealed class MoreGameDialog : SheetDialog
{
    private const int IconsPerRow = 5;

    private readonly Grid _gameItemRoot = new(IconsPerRow, Theme.SmallGap) { Anchor = Anchor.Center };
    private readonly List<MoreGameItem> _moreGameItems = [];
    private readonly List<MoreGameBigImageItem> _moreGameBigImageItems = [];

    public MoreGameDialog()
        : base(Tag.MORE_GAME_TITLE)
    {
        Body.Add(_gameItemRoot);
        PromotedPoster.Frame(Panel);
    }

    protected override void AwakeHandle()
    {
        // One valid app is enough to fill the dialog, and then apps whose images are not cached
        // are listed too. Without any, both lists stay empty.
        if (App.Instance.LocalUser.LinkApp is not { } list || !list.HasValidData())
            return;
        // Three apps give three columns, so a short row stays centered; seven give five columns
        // and a second row.
        _gameItemRoot.Columns = Math.Min(IconsPerRow, list.allData.Count);
        foreach (var app in list.allData)
        {
            _moreGameItems.Add(_gameItemRoot.Add(new MoreGameItem(app, OnGameItemClick)));
            _moreGameBigImageItems.Add(Body.Add(new MoreGameBigImageItem(app)));
        }
    }

    protected override void OnEnabled()
    {
        if (SolitaireGlobal.CanShowAD())
            SDKManager.HideBanner();
        // An empty list fails this pattern, so nothing is selected when no items were built.
        if (_moreGameItems is [var first, ..])
            Select(first.GameLinkAppData);
    }

    protected override void OnDisabled()
    {
        // While the app is quitting, the banner is left alone.
        if (!Runtime.IsQuitting && SolitaireGlobal.CanShowAD())
            SDKManager.ShowBanner();
    }

    private void OnGameItemClick(LinkAppData appData)
    {
        LDebug.Log($"OnGameItemClick name:{appData.app_name}");
        Select(appData);
    }

    private void Select(LinkAppData appData)
    {
        _moreGameBigImageItems.ForEach(item => item.RefreshShow(appData));
        _moreGameItems.ForEach(item => item.CheckChoose(appData));
    }
}
