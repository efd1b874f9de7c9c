namespace Engine.Platform.Services;

/// <summary>The placement a rewarded video was watched for, with the reward the network reports for it.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount)
{
    public static AdPlacement Default { get; } = new("DefaultRewardedVideo", "Reward", 1);
}
