using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Bot;

/// <summary>The bot's fingers, its random source and its pause before the next look at the game.</summary>
public sealed class BotHands
{
    /// <summary>The finger taps and swipes use; steering holds another one.</summary>
    public const int TapFinger = 0;

    public BotHands(ScriptedInput fingers, Random random)
    {
        Fingers = fingers;
        Random = random;
    }

    public ScriptedInput Fingers { get; }

    public Random Random { get; set; }

    /// <summary>Seconds until the bot looks at the game again.</summary>
    public float Pause { get; set; }

    /// <summary>A uniform draw in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * (float)Random.NextDouble();

    /// <summary>True with probability <paramref name="chance"/>.</summary>
    public bool Chance(float chance) => Random.NextDouble() < chance;

    /// <summary>A swipe up from the lower middle of the screen, <paramref name="dx"/> pixels sideways and <paramref name="dy"/> up.</summary>
    public void SwipeUp(float dx, float dy, int frames = 6)
    {
        var from = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.25f);
        Fingers.Swipe(from, from + new Vector2(dx, dy), frames, TapFinger);
        Pause = Math.Max(Pause, 0.3f);
    }
}
