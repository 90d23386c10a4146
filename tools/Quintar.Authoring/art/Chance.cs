namespace Quintar.Authoring;

/// <summary>Draws from the seeded sources that generators use.</summary>
public static class Chance
{
    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();
    public static float Within(this Random random, float reach) => random.Between(-reach, reach);
    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Places from one end to the other, a random gap apart.</summary>
    public static IEnumerable<float> Scatter(this Random random, float from, float to, float leastGap, float mostGap)
    {
        for (var at = from + random.Between(0f, leastGap); at < to; at += random.Between(leastGap, mostGap)) yield return at;
    }
}
