namespace Tarvello;

/// <summary>
/// What the app cannot run without, declared on a member of a configuration asset: a list that holds at least this
/// many items, a text at least this long, or a number at least this large. Every asset is checked at start.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class AtLeastAttribute(double least) : Attribute
{
    public double Least => least;
}
