using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>Skee-ball: a long swipe up from the bottom of the screen, its length and slant judged with a person's error.</summary>
public sealed class SkeeballBot : MatchBot
{
    private readonly SceneComponents<MiniGame_Skeeball> _games = new();

    /// <summary>Range of the swipe's upward length in pixels: short ones drop into the low holes, long ones reach the top.</summary>
    public Vector2 SwipeLength { get; set; } = new(450f, 1200f);

    /// <summary>Largest sideways part of a swipe in pixels, either way.</summary>
    public float Slant { get; set; } = 130f;

    public override bool IsPlaying => _games.FirstActive(static g => g.m_isActive) is not null;

    public override void Think(BotHands hands)
    {
        var match = _games.FirstActive(static g => g.m_isActive);
        if (match?.m_Skeeball_PlayerController is not { m_ReadyForShoot: true } player) return;
        if (player.m_Balls.Count == 0 || !player.m_Balls[^1].m_isActive) return;
        var from = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.03f);
        var to = from + new Vector2(hands.Range(-Slant, Slant), hands.Range(SwipeLength.X, SwipeLength.Y));
        hands.Fingers.Swipe(from, to, 10, BotHands.TapFinger);
        hands.Pause = hands.Range(0.3f, 0.8f);
    }
}
