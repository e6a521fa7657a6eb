namespace Pinwick.Engine;

/// <summary>A named state of an animator playing one clip (a held pose or a looping sequence of poses).</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f);
