using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Tarvello.Models;

/// <summary>One promoted app, and its two images in the file cache. A cached file is kept for good.</summary>
public sealed class LinkAppData
{
    private const int MaxFileNameBytes = 200;

    public string app_name { get; set => field = value ?? ""; } = "";
    public string app_url { get; set => field = value ?? ""; } = "";
    public string app_icon { get; set => field = value ?? ""; } = "";
    public string app_description { get; set => field = value ?? ""; } = "";
    public string app_image_url { get; set => field = value ?? ""; } = "";

    public bool AppIconIsGif() => app_icon.Contains(".gif");

    public string GetAppIconPath() => CachePath("LinkApp/AppIcon/", app_icon);

    public string GetAppImagePath() => CachePath("LinkApp/AppImage/", app_image_url);

    public bool AppIconExist() => IsCached(GetAppIconPath());

    public bool AppImageExist() => IsCached(GetAppImagePath());

    public bool TryLoadAppIconPNG([NotNullWhen(true)] out Sprite? texture)
    {
        texture = null;
        return AppIconExist() && FileSaver.TryLoadImage(GetAppIconPath(), out texture);
    }

    public void DownloadAppIcon() => Download(nameof(DownloadAppIcon), app_icon, GetAppIconPath(), "  Exist");

    public void DownloadAppImage() => Download(nameof(DownloadAppImage), app_image_url, GetAppImagePath(), " Exist");

    /// <summary>Opens the app's page and records where it was clicked.</summary>
    public void Visit(string pos)
    {
        if (WebLink.Parse(app_url) is { } link)
            Runtime.Current.Platform.OpenLink(link);
        StaticModule.MoreGameClick(app_name, pos);
    }

    private static bool IsCached(string path) => path.Length > 0 && FileSaver.CheckFileExist(path);

    /// <summary>
    /// A file is named after its URL's last segment, or after a hash where that is no plain file name.
    /// </summary>
    private static string CachePath(string folder, string url)
    {
        if (url.Length == 0)
            return "";
        var name = url[(url.LastIndexOf('/') + 1)..];
        var isPlain = name.Trim('.', ' ').Length > 0
            && name.IndexOfAny(['\\', .. Path.GetInvalidFileNameChars()]) < 0
            && Encoding.UTF8.GetByteCount(name) <= MaxFileNameBytes;
        return folder + (isPlain ? name : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))));
    }

    private static void Download(string operation, string url, string path, string cachedNote)
    {
        var isCached = IsCached(path);
        LDebug.Log($"{operation} url:{url}{(isCached ? cachedNote : "")}");

        // Apps that share an image, or a list that repeats one, cost one download.
        var underway = Runtime.State<DownloadsUnderway>().Paths;
        if (isCached || url.Length == 0 || !underway.Add(path))
            return;
        Job.Make(HaldenNetworkManager.Instance.GetFile(url, (isError, error, body) =>
        {
            underway.Remove(path);
            LDebug.Log($"On{operation}Completed isError:{isError},text:{error}");
            if (body is null)
                LDebug.LogError(operation, $"{error}");
            else
                FileSaver.SaveFile(path, body);
        }));
    }
}

/// <summary>The cache files that are being fetched in this run.</summary>
internal sealed class DownloadsUnderway
{
    public HashSet<string> Paths { get; } = [];
}
