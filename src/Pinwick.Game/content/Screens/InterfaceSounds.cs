using Pinwick.Engine;

namespace Pinwick.Content.Screens;

/// <summary>The interface's generated sounds, made once per process.</summary>
public static class InterfaceSounds
{
    private static readonly Lazy<AudioClip> _click = new(ClipSynth.Click);
    private static readonly Lazy<AudioClip> _pop = new(ClipSynth.Pop);
    private static readonly Lazy<AudioClip> _coin = new(ClipSynth.Coin);
    private static readonly Lazy<AudioClip> _whoosh = new(ClipSynth.Whoosh);

    public static AudioClip Click => _click.Value;
    public static AudioClip Pop => _pop.Value;
    public static AudioClip Coin => _coin.Value;
    public static AudioClip Whoosh => _whoosh.Value;
}
