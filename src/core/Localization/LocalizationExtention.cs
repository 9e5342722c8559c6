namespace Tarvello;

/// <summary>A mark in a text and what goes in its place.</summary>
public sealed record SpecialTagReplacer(string specialTag, string replaceValue);

/// <summary>Puts texts on labels. A node that is no label is left alone.</summary>
public static class LocalizationExtention
{
    extension(Node node)
    {
        /// <summary>Gives the node's <see cref="LocalizedText"/> another tag to follow.</summary>
        public void SetTag(string tag) => node.Get<LocalizedText>()?.SetTag(tag);

        public void SetText(string value) => node.Get<Label>()?.Text = value;

        /// <summary>Writes a tag's text once, applying the replacers in order.</summary>
        public void SetLocalizedTextByTag(string tag, params IEnumerable<SpecialTagReplacer> replacers)
        {
            if (node is Label label && !LocalizationManager.IsQuiting)
                label.Text = replacers.Aggregate(tag.Localized(), Replace);
        }
    }

    private static string Replace(string text, SpecialTagReplacer replacer) =>
        text.Replace(replacer.specialTag, replacer.replaceValue, StringComparison.Ordinal);
}
