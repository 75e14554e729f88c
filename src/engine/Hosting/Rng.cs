namespace Qingya.Engine;

/// <summary>Where the rules' random draws come from. Tests script it.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="min"/> to below <paramref name="max"/>, which is greater.</summary>
    int Next(int min, int max);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    float Next(float min, float max);
}

/// <summary>Draws from a <see cref="Random"/>.</summary>
public sealed class SystemRandom(Random random) : IRandomSource
{
    public int Next(int min, int max) => random.Next(min, max);

    public float Next(float min, float max) => (float)(min + (((double)max - min) * random.NextDouble()));
}

/// <summary>The current game's random draws.</summary>
public static class Rng
{
    /// <summary>Includes the minimum and excludes the maximum; an empty range gives the minimum.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Host.Random.Next(min, max);

    /// <summary>Includes both ends.</summary>
    public static float Range(float min, float max) => Runtime.Current.Host.Random.Next(min, max);

    /// <summary>A draw that only decorates (sparks, jitter), kept apart so that drawing never changes a roll.</summary>
    public static float Cosmetic(float min, float max) => min + ((max - min) * Random.Shared.NextSingle());
}
