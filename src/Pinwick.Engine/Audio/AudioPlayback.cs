namespace Pinwick.Engine;

/// <summary>
/// One play handed to the backend. <see cref="Volume"/> is final (source, groups and master applied);
/// a negative <see cref="Pitch"/> plays backwards from <see cref="StartSample"/>.
/// </summary>
public readonly record struct AudioPlayback(AudioClip Clip, float Volume, float Pitch, bool Loop, int StartSample, string? Group);
