using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Cup pong: aims a measured swipe at a cup still standing where one of the fixed throws comes down (the front cup
/// straight ahead, a back corner turned to its side), and now and then misjudges the swipe's length.
/// </summary>
public sealed class PongBot : MatchBot
{
    private readonly SceneComponents<MiniGame_Pong> _games = new();

    /// <summary>Share of swipes too short or too long to reach a cup.</summary>
    public float MissChance { get; set; } = 0.65f;

    public override bool IsPlaying => _games.FirstActive(static g => g.m_isActive) is not null;

    public override void Think(BotHands hands)
    {
        var match = _games.FirstActive(static g => g.m_isActive);
        if (match?.m_Pong_PlayerController is not { m_ReadyForShoot: true, m_CurrentBall.m_isActive: true } player) return;
        float side = Target(match, player, hands);
        float length = hands.Chance(MissChance) ? (hands.Chance(0.5f) ? hands.Range(90f, 220f) : hands.Range(780f, 900f)) : hands.Range(320f, 700f);
        float dx = side == 0f ? hands.Range(-45f, 45f) : side * hands.Range(85f, 180f);
        hands.SwipeUp(dx, MathF.Sqrt(MathF.Max(length * length - dx * dx, 1f)));
        hands.Pause = hands.Range(0.3f, 0.9f);
    }

    /// <summary>
    /// −1, 0 or 1: the side of a standing cup that a fixed throw reaches (the nearest cup of the other triangle
    /// straight ahead, its farthest cups to either side); straight when none is left.
    /// </summary>
    private static float Target(MiniGame_Pong match, Pong_Shooter player, BotHands hands)
    {
        float half = Vector3.Distance(match.m_Pong_RivalController!.Transform.Position, player.Transform.Position) * 0.5f;
        var turn = Quaternion.Inverse(player.Transform.Rotation);
        var cups = match.SceneObject.GetComponentsInChildren<Pong_Cup>(true)
            .Select(c => (Cup: c, At: Vector3.Transform(c.Transform.Position - player.Transform.Position, turn)))
            .Where(c => c.At.Z > half)
            .ToList();
        if (cups.Count == 0) return 0f;
        var reachable = new[]
        {
            (Side: 0f, Cup: cups.MinBy(c => c.At.Z).Cup),
            (Side: 1f, Cup: cups.MaxBy(c => c.At.X).Cup),
            (Side: -1f, Cup: cups.MinBy(c => c.At.X).Cup),
        }.Where(r => r.Cup.m_isActive).ToArray();
        return reachable.Length == 0 ? 0f : reachable[(int)hands.Range(0f, reachable.Length - 0.001f)].Side;
    }
}
