namespace Pinwick.Services;

/// <summary>How a rewarded video ended, as the ads SDK reports it.</summary>
public enum RewardedResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
