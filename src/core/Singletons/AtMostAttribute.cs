namespace Tarvello;

/// <summary>
/// The most that a member of a configuration asset may hold, where more has nothing to stand for: items of a list, or
/// the size of a number. Every asset is checked at start.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class AtMostAttribute(double most) : Attribute
{
    public double Most => most;
}
