using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Horse race: swipes at the best cylinder within reach of the player's throw, its length judged from the distance
/// and its sideways part from the turn, with an unsteady hand, a careless swipe now and then, and a pause to look
/// between throws. Some matches it plays on an off day: far more careless and slower.
/// </summary>
public sealed class HorseRaceBot : MatchBot
{
    /// <summary>Metres a ring carries per unit of throw strength (the bot's own estimate).</summary>
    private const float ReachPerStrength = 1.9f;

    /// <summary>Longest swipe that still adds strength, and the steepest sideways slant of an upward swipe.</summary>
    private const float LongestSwipe = 250f;
    private const float SteepestSlant = 0.9f;

    private readonly SceneComponents<MiniGame_Horse> _games = new();

    /// <summary>Share of swipes thrown without care (far too short or too long), on a good day.</summary>
    public float CarelessChance { get; set; } = 0.25f;

    /// <summary>Share of matches played on an off day.</summary>
    public float OffDayChance { get; set; } = 0.5f;

    private MiniGame_Horse? _match;
    private bool _offDay;

    /// <summary>Spread of the judged length, as a share of it.</summary>
    public float Unsteadiness { get; set; } = 0.06f;

    public override bool IsPlaying => _games.FirstActive(static g => g.m_isActive) is not null;

    public override void Think(BotHands hands)
    {
        var match = _games.FirstActive(static g => g.m_isActive);
        if (match?.m_Horse_PlayerController is not { m_ReadyForShoot: true, m_CurrentBall.m_isActive: true } player) return;
        if (match != _match) (_match, _offDay) = (match, hands.Chance(OffDayChance));
        bool careless = hands.Chance(_offDay ? 0.7f : CarelessChance);
        var swipe = careless ? new Vector2(hands.Range(-60f, 60f), hands.Chance(0.5f) ? hands.Range(40f, 70f) : hands.Range(260f, 400f)) : Aimed(match, player, hands);
        hands.SwipeUp(swipe.X, swipe.Y);
        hands.Pause = _offDay ? hands.Range(2.5f, 4.5f) : hands.Range(1.2f, 3f);
    }

    /// <summary>A judged swipe at one of the most valuable cylinders the throw can reach.</summary>
    private Vector2 Aimed(MiniGame_Horse match, Horse_PlayerController player, BotHands hands)
    {
        var from = player.m_BallSpawnPoint!.Position;
        var reachable = match.SceneObject.GetComponentsInChildren<Horse_Cylinder>()
            .Select(c => (Cylinder: c, Swipe: SwipeAt(c.Transform.Position - from, player)))
            .Where(c => c.Swipe.Y > 0f && c.Swipe.Length() <= LongestSwipe)
            .ToList();
        if (reachable.Count == 0) return new Vector2(0f, 150f);
        int best = reachable.Max(c => c.Cylinder.m_Score);
        var targets = reachable.Where(c => c.Cylinder.m_Score == best).ToList();
        var swipe = targets[(int)hands.Range(0f, targets.Count - 0.001f)].Swipe;
        return swipe * (1f + hands.Range(-Unsteadiness, Unsteadiness)) + new Vector2(hands.Range(-12f, 12f), 0f);
    }

    /// <summary>The swipe whose strength carries the ring <paramref name="to"/> and whose sideways pixels turn it there (y 0 when out of reach).</summary>
    private static Vector2 SwipeAt(Vector3 to, Horse_Thrower player)
    {
        var local = Vector3.Transform(to, Quaternion.Inverse(player.Transform.Rotation));
        float x = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg * 10f;
        float length = new Vector2(local.X, local.Z).Length() / ReachPerStrength / 0.005f;
        return MathF.Abs(x) > length * SteepestSlant ? Vector2.Zero : new Vector2(x, MathF.Sqrt(length * length - x * x));
    }
}
