namespace Tarvello;

public static class ExternalLink
{
    /// <summary>Opens a configured link, or tells the player that it is not set up.</summary>
    public static void Open(string link, Phrase whenUnset)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            Runtime.Current.Platform.OpenLink(address);
        else
            FloatingWindow.Instance.Show(whenUnset.ToString());
    }
}
