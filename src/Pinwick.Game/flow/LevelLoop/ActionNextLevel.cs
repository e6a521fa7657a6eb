/*
 * Moves the current level index on by one step, reports a milestone if the new level has one, and
 * saves a frame later.
 */
using System.Collections;
using Pinwick.Core.LevelLoop;
using Pinwick.Data;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.LevelLoop;

/// <summary>The next-level state: offers an interstitial, advances the level, tracks milestones and saves the record.</summary>
public sealed class ActionNextLevel : StateAction
{
    public override IEnumerator Action()
    {
        AdsManager.Instance?.ShowInterstitial(null, null);
        // At int.MaxValue the unchecked sum wraps to a negative number instead of throwing, and
        // PlayableLevelIndex receives that.
        GameManager.m_CurrentLevelIndex = GameManager.PlayableLevelIndex(unchecked(GameManager.m_CurrentLevelIndex + 1), "next");
        var token = ServiceConfig.Instance?.MilestoneToken(GameManager.m_CurrentLevelIndex);
        if (token is not null) GameServices.Attribution.TrackEvent(new AttributionEvent(token));
        yield return null;
        PlayerData.Instance!.SavePersistentData();
    }
}
