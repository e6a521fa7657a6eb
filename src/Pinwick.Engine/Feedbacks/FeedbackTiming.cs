namespace Pinwick.Engine;

/// <summary>When and how a feedback runs: its delay, its clock, its intensity rule and its direction.</summary>
public sealed class FeedbackTiming
{
    public enum TimeScales { Scaled, Unscaled }

    public enum Directions { FollowPlayer, AlwaysNormal, AlwaysReversed, OppositePlayer }

    /// <summary>Seconds between the play call and the feedback's start, on the feedback's clock.</summary>
    public float InitialDelay;

    /// <summary>Scaled feedbacks follow the game's time scale; unscaled ones run on real frame time.</summary>
    public TimeScales TimeScale = TimeScales.Scaled;

    /// <summary>When set, the play intensity is taken as 1.</summary>
    public bool ConstantIntensity;

    public Directions Direction = Directions.FollowPlayer;
}
