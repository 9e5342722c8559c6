/*
 * Builds a mailto link from the configured address, subject and body, and has ExternalLink open
 * it.
 */
namespace Tarvello;

public static class EmailHelpler
{
    /// <summary>Opens the player's mail program on a prepared message.</summary>
    public static void SendFeedbackEmail()
    {
        var config = GameConfig.Instance;
        // Escaped so that a space or & cannot break the query: "a & b" becomes "a%20%26%20b".
        var (subject, body) = (MyEscapeURL(config.FeedbackSubject), MyEscapeURL(config.FeedbackBody));
        var mail = $"mailto:{config.SupportEmail}?subject={subject}&body={body}";
        ExternalLink.Open(config.SupportEmail.Length > 0 ? mail : "", whenUnset: Tag.SUPPORT_NOT_SET_UP);
    }

    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);
}
