using System.Collections.Generic;
using Common;
using Platform;

namespace GameMode.EndlessGame;

/// <summary>
/// The weighted tables of rewards and punishments. Each result is made once and shared by every
/// challenge, so results hold no state.
/// </summary>
public sealed class ChallengeFactory : SMonoSingleton<ChallengeFactory>
{
    private readonly float _totalRewardWeight;
    private readonly float _totalPunishmentWeight;

    public ChallengeFactory()
    {
        Rewards = new List<KeyValuePair<Reward, float>>
        {
            new(new ClearSingleColorAllBlocks(), 1f),
            new(new ClearBottomRowAllBlocks(), 1f),
            new(new PowerReward(), 0.1f),
        };
        Punishments = new List<KeyValuePair<Punishment, float>>
        {
            new(new GenerateRandomNormalBlockAtTop(), 1f),
        };
        _totalRewardWeight = Total(Rewards);
        _totalPunishmentWeight = Total(Punishments);
    }

    /// <summary>The reward table with its weights, in draw order.</summary>
    public IReadOnlyList<KeyValuePair<Reward, float>> Rewards { get; }

    public IReadOnlyList<KeyValuePair<Punishment, float>> Punishments { get; }

    public float TotalRewardWeight => _totalRewardWeight;

    public float TotalPunishmentWeight => _totalPunishmentWeight;

    public Reward RandomReward() => Draw(Rewards, Services.Random.Value() * _totalRewardWeight);

    public Punishment RandomPunishment() => Draw(Punishments, Services.Random.Value() * _totalPunishmentWeight);

    /// <summary>The first entry whose running weight reaches <paramref name="r"/>; the first entry when none does.</summary>
    public static T Draw<T>(IReadOnlyList<KeyValuePair<T, float>> table, float r)
    {
        System.ArgumentNullException.ThrowIfNull(table);
        float sum = 0f;
        foreach (KeyValuePair<T, float> entry in table)
        {
            sum += entry.Value;
            if (r <= sum)
            {
                return entry.Key;
            }
        }
        return table[0].Key;
    }

    private static float Total<T>(IReadOnlyList<KeyValuePair<T, float>> table)
    {
        float total = 0f;
        foreach (KeyValuePair<T, float> entry in table)
        {
            total += entry.Value;
        }
        return total;
    }
}
