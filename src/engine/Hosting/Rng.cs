namespace Tarvello.Engine;

/// <summary>The app's one seeded source of chance.</summary>
public static class Rng
{
    public static Random Source => Runtime.Current.Random;

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number that excludes the upper bound; an empty range gives its lower bound.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? Source.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
