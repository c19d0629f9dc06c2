namespace Hauler.World;

/// <summary>What an endless job asks and pays, from its length along the roads.</summary>
public static class JobTerms
{
    /// <summary>The pace a limit allows for, m/s, and the time it adds for loading and town.</summary>
    public const float Pace = 12f;
    public const float Spare = 40f;

    /// <summary>Rewards are rounded to this many dollars.</summary>
    public const int RewardStep = 50;

    /// <summary>Road distance ÷ 12 m/s + 40 s, rounded up to ten seconds.</summary>
    public static float TimeLimit(float metres) => MathF.Ceiling(((metres / Pace) + Spare) / 10f) * 10f;

    /// <summary>
    /// From the least to the most the campaign pays, in step with the distance from the shortest job to the
    /// longest, rounded to fifty dollars.
    /// </summary>
    public static int Reward(float metres, float shortest, float longest, int least, int most)
    {
        float share = longest > shortest ? Math.Clamp((metres - shortest) / (longest - shortest), 0f, 1f) : 0.5f;
        return (int)MathF.Round((least + (share * (most - least))) / RewardStep) * RewardStep;
    }
}
