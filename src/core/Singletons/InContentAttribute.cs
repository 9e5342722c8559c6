namespace Tarvello;

/// <summary>
/// Declared on a text, or a list of texts, of a configuration asset that names a file of the content folder, under
/// the folder given. A name that leads out of the content folder stops the start.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class InContentAttribute(string folder = "") : Attribute
{
    public string Folder => folder;
}
