namespace Pinwick.Engine;

public enum AudioCallKind { Play, Stop, SetVolume }

/// <summary>One call that reached the silent backend. For stops, only the voice is meaningful.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, AudioPlayback? Playback, float Volume);
