namespace Tarvello.Tools.Deals;

internal static class Hashing
{
    /// <summary>Scatters a number over all 64 bits, so that keys made from similar positions are far apart.</summary>
    public static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 31)) * 0x9E3779B97F4A7C15UL;
        return value ^ (value >> 29);
    }
}
