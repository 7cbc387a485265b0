namespace Engine;

/// <summary>The shared random generator of the current engine context.</summary>
public static class Random
{
    private static RandomGenerator Generator => EngineContext.Current.Random;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => Generator.Value;

    /// <summary>Restarts the shared sequence from a seed, so the values that follow repeat.</summary>
    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    /// <summary>A float between min and max, both ends included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);
}
