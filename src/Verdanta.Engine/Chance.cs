namespace Verdanta.Engine;

/// <summary>The current game's random source.</summary>
public static class Chance
{
    /// <summary>Uniform between 0 and 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static double Range(double min, double max) => min + (max - min) * Runtime.Current.Random.NextDouble();
}
