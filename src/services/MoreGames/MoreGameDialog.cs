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
        if (App.Instance.LocalUser.LinkApp is not { } list || !list.HasValidData())
            return;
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
        if (_moreGameItems is [var first, ..])
            Select(first.GameLinkAppData);
    }

    protected override void OnDisabled()
    {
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

/// <summary>An app's icon in the list, ringed while it is selected.</summary>
internal sealed class MoreGameItem : SoftButton
{
    private const float IconSize = 136;

    private readonly Box _chooseObj = new(Theme.ChosenWell with { Radius = Theme.Radius + Theme.SmallGap });

    public MoreGameItem(LinkAppData appData, Action<LinkAppData> callback)
        : base(appData.app_name, () => callback(appData))
    {
        GameLinkAppData = appData;
        var icon = new PromotedIcon(IconSize) { Margin = Theme.SmallGap };
        Face.With(_chooseObj.At(Anchor.Fill), icon);
        icon.Show(appData);
    }

    public LinkAppData GameLinkAppData { get; }

    public void CheckChoose(LinkAppData appData) => _chooseObj.Active = appData == GameLinkAppData;
}

/// <summary>An app's poster in the list, visible while it is selected.</summary>
internal sealed class MoreGameBigImageItem : Node
{
    private readonly LinkAppData _nowAppData;
    private readonly PromotedPoster _poster;

    public MoreGameBigImageItem(LinkAppData appData)
    {
        _nowAppData = appData;
        _poster = Add(new PromotedPoster(OnClickDownload).At(Anchor.Fill));
        InitGif();
    }

    public void RefreshShow(LinkAppData appData) => Active = appData == _nowAppData;

    private void InitGif() => _poster.Show(_nowAppData);

    private void OnClickDownload() => _nowAppData.Visit("Dialog");
}
