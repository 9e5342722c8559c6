namespace Tarvello;

/// <summary>Links come from servers, so only those to the web are ever fetched or opened.</summary>
public static class WebLink
{
    /// <summary>Null for anything but an absolute http or https URL.</summary>
    public static Uri? Parse(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" ? link : null;
}
