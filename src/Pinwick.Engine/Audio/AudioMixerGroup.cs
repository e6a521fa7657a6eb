namespace Pinwick.Engine;

/// <summary>A named bus of the mixer: its volume and mute apply to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup(string name, AudioMixerGroup? parent = null)
{
    public string Name { get; } = name;
    public AudioMixerGroup? Parent { get; } = parent;

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    /// <summary>This group's gain times its parents' gains; 0 when it or a parent is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                if (g.Mute) return 0f;
                gain *= Math.Clamp(g.Volume, 0f, 1f);
            }
            return gain;
        }
    }

    /// <summary>The path from the root group, for example "Master/Sfx".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";
}
