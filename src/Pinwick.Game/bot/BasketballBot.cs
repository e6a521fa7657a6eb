using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>Basketball: a swipe up, mostly within a hundred pixels sideways, now and then far to one side.</summary>
public sealed class BasketballBot : MatchBot
{
    private readonly SceneComponents<MiniGame_Basketball> _games = new();

    /// <summary>Share of swipes that go too far sideways and miss.</summary>
    public float MissChance { get; set; } = 0.15f;

    public override bool IsPlaying => _games.FirstActive(static b => b.m_isActive) is not null;

    public override void Think(BotHands hands)
    {
        var match = _games.FirstActive(static b => b.m_isActive);
        if (match?.m_Basketball_PlayerController is not { m_ReadyForShoot: true }) return;
        bool miss = hands.Chance(MissChance);
        float dx = miss ? (hands.Chance(0.5f) ? -1f : 1f) * hands.Range(150f, 300f) : hands.Range(-40f, 40f);
        hands.SwipeUp(dx, ScreenInfo.Height * 0.3f);
        hands.Pause = hands.Range(0.2f, 0.6f);
    }
}
