/*
 * Restores the saved list at start and lets the rest of the app replace it, fill the image cache
 * or open the promotion. The list in use lives in LocalUser, where the dialogs and tiles read it;
 * storage holds its JSON copy.
 */
using Tarvello.Models;

namespace Tarvello;

/// <summary>Keeps the list of promoted apps across runs and fills the cache with their images.</summary>
public sealed class MoreGameSystem : TolSystem
{
    private const string LinkAppKey = "MoreGameLinkAppKey";
    private const string EntryShowKey = "MoreGameADEntryShowKey";

    private static LocalUserData LocalUser => App.Instance.LocalUser;

    public override void Init()
    {
        Log.Info("MoreGameSystem Init......");
        LoadLinkApp();
    }

    public void LoadLinkApp()
    {
        // With nothing stored, or JSON that yields no list, LocalUser keeps what it has and no
        // download starts.
        if (Storage.Instance.GetString(LinkAppKey, "") is not { Length: > 0 } json
            || WireJson.Read<LinkApp>(json) is not { } linkApp)
            return;
        LocalUser.SetLinkApp(linkApp);
        DownloadImage();
    }

    /// <summary>
    /// Replaces both copies but fetches no images, so DownloadImage must follow before new apps can
    /// become valid.
    /// </summary>
    public void SaveLinkApp(LinkApp linkApp)
    {
        LocalUser.SetLinkApp(linkApp);
        Storage.Instance.SetString(LinkAppKey, WireJson.Write(linkApp));
    }

    /// <summary>
    /// May be called repeatedly: files that are cached or already being fetched are skipped.
    /// </summary>
    public void DownloadImage()
    {
        foreach (var app in LocalUser.LinkApp?.allData ?? [])
        {
            app.DownloadAppIcon();
            app.DownloadAppImage();
        }
    }

    /// <summary>Opens the full-screen promotion, if there is an app to promote.</summary>
    public bool ShowMoreGameAD()
    {
        // The comparison with true also covers a missing list, where the expression is null.
        if (LocalUser.LinkApp?.HasValidData() != true)
            return false;
        DialogManager.Instance.GetDialog<MoreGameADDialog>().Activate();
        return true;
    }

    public bool GetShowMoreGameADEntry() => Storage.Instance.GetBool(EntryShowKey, false);

    public void SetShowMoreGameADEntry(bool showFlag) => Storage.Instance.SetBool(EntryShowKey, showFlag);
}
