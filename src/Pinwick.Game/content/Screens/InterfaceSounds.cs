/*
 * Holds one lazily made clip for each effect: the fields store ClipSynth methods without calling
 * them, and a property's first read runs its method and keeps the clip. Later reads return the
 * same instance, so feedback players using a sound share it, and changing a clip would change it
 * for all of them.
 */
using Pinwick.Engine;

namespace Pinwick.Content.Screens;

/// <summary>The game's generated effect sounds (interface, track, haptic presets), made once per process.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Lazy's default mode runs the factory once even if several threads ask together; an exception
    /// it throws is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AudioClip> _click = new(ClipSynth.Click);
    private static readonly Lazy<AudioClip> _pop = new(ClipSynth.Pop);
    private static readonly Lazy<AudioClip> _coin = new(ClipSynth.Coin);
    private static readonly Lazy<AudioClip> _whoosh = new(ClipSynth.Whoosh);
    private static readonly Lazy<AudioClip> _thud = new(ClipSynth.Thud);
    private static readonly Lazy<AudioClip> _buzz = new(ClipSynth.Buzz);
    private static readonly Lazy<AudioClip> _chime = new(ClipSynth.Chime);
    private static readonly Lazy<AudioClip> _win = new(ClipSynth.Win);
    private static readonly Lazy<AudioClip> _lose = new(ClipSynth.Lose);

    public static AudioClip Click => _click.Value;
    public static AudioClip Pop => _pop.Value;
    public static AudioClip Coin => _coin.Value;
    public static AudioClip Whoosh => _whoosh.Value;
    public static AudioClip Thud => _thud.Value;
    public static AudioClip Buzz => _buzz.Value;
    public static AudioClip Chime => _chime.Value;
    public static AudioClip Win => _win.Value;
    public static AudioClip Lose => _lose.Value;
}
