namespace Talvoran.Platform.Scene;

/// <summary>All chance in the game. Looks draw apart from rules, so that an effect never changes an outcome.</summary>
public sealed class RandomSource
{
    private Random generator = new();

    public static RandomSource Rules { get; } = new();
    public static RandomSource Looks { get; } = new();

    /// <summary>For the harness; the game never seeds.</summary>
    public static void Seed(int seed)
    {
        Rules.generator = new Random(seed);
        Looks.generator = new Random(~seed);
    }

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; min when they are equal.</summary>
    public int Next(int min, int max) => generator.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform between 0 and 1.</summary>
    public float Value() => generator.NextSingle();
}
