using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Air hockey: holds a finger on the screen and drags it so the racket's target goes where the bot wants it — behind
/// the disk and then through it towards the rival's goal while the disk is on its half, back in front of its own
/// goal while the disk is away. It re-grips near the screen's edge, and its reading of the disk is a little off.
/// </summary>
public sealed class AirhockeyBot : MatchBot
{
    /// <summary>Most pixels the finger moves in one frame.</summary>
    private const float MaxStep = 32f;

    /// <summary>How far from the screen's edge, as a share of its size, the finger lets go and grips again.</summary>
    private const float EdgeMargin = 0.08f;

    private readonly SceneComponents<MiniGame_Airhockey> _games = new();
    private Vector2? _finger;
    private readonly Queue<Vector3> _seen = new();
    private Vector3 _lastDisk;
    private Vector3 _aimError;
    private float _errorAge;

    /// <summary>Field units by which the bot misjudges where to strike (drawn anew about twice a second).</summary>
    public float AimError { get; set; } = 0.9f;

    /// <summary>Frames by which the bot's view of the disk lags behind it (its reaction time).</summary>
    public int Lag { get; set; } = 20;

    /// <summary>True while a match runs, and until the finger held in it has been lifted.</summary>
    public override bool IsPlaying => Match is not null || _finger is not null;

    private MiniGame_Airhockey? Match => _games.FirstActive(static g => g.m_isActive);

    public override void Think(BotHands hands) { }

    public override void EveryFrame(BotHands hands)
    {
        var match = Match;
        if (match?.m_Airhockey_PlayerController is not { m_Target: { } target } player)
        {
            Release(hands);
            return;
        }
        var disk = Seen(match.m_CurrentDisk is { m_isActive: true } d ? d.Transform.LocalPosition : null);
        if (_finger is null)
        {
            Grip(hands);
            return;
        }
        var want = player.Clamp(Wanted(hands, disk, target.LocalPosition));
        float perPixel = player.m_SwipeSensitivity * Airhockey_PlayerController.ReferenceFrameTime;
        var step = new Vector2(want.X - target.LocalPosition.X, want.Z - target.LocalPosition.Z) / perPixel;
        if (step.Length() > MaxStep) step = Vector2.Normalize(step) * MaxStep;
        var next = _finger.Value + step;
        if (NearEdge(next))
        {
            Release(hands);
            return;
        }
        _finger = next;
        hands.Fingers.Move(next, BotHands.TapFinger);
    }

    /// <summary>The disk where it was <see cref="Lag"/> frames ago (none while no disk is in play).</summary>
    private Vector3? Seen(Vector3? disk)
    {
        if (disk is not { } now)
        {
            _seen.Clear();
            return null;
        }
        _seen.Enqueue(now);
        while (_seen.Count > Lag + 1) _seen.Dequeue();
        return _seen.Peek();
    }

    private void Grip(BotHands hands)
    {
        _finger = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.35f);
        hands.Fingers.Down(_finger.Value, BotHands.TapFinger);
        hands.Pause = 0.2f;
    }

    private void Release(BotHands hands)
    {
        if (_finger is null) return;
        hands.Fingers.Up(BotHands.TapFinger);
        _finger = null;
    }

    private static bool NearEdge(Vector2 p) =>
        p.X < ScreenInfo.Width * EdgeMargin || p.X > ScreenInfo.Width * (1f - EdgeMargin) ||
        p.Y < ScreenInfo.Height * EdgeMargin || p.Y > ScreenInfo.Height * (1f - EdgeMargin);

    /// <summary>Where the racket's target should go this frame (field units of the player's side).</summary>
    private Vector3 Wanted(BotHands hands, Vector3? disk, Vector3 target)
    {
        var guard = new Vector3(0f, target.Y, -6.5f);
        if (disk is not { } at) return guard;
        var motion = at - _lastDisk;
        _lastDisk = at;
        _errorAge -= 1f / 60f;
        if (_errorAge <= 0f)
        {
            _errorAge = 0.5f;
            _aimError = new Vector3(hands.Range(-AimError, AimError), 0f, hands.Range(-AimError, AimError));
        }
        if (at.Z > 1.5f) return guard with { X = Math.Clamp(at.X * 0.4f, -2f, 2f) };
        var aim = at + motion * 6f + _aimError;
        var toGoal = Vector3.Normalize(new Vector3(-aim.X, 0f, 10.5f - aim.Z));
        var behind = aim - toGoal * 1.9f;
        var racket = new Vector2(target.X, target.Z);
        bool lined = Vector2.Distance(racket, new Vector2(behind.X, behind.Z)) < 0.7f;
        var goal = lined ? aim + toGoal * 2f : behind;
        return goal with { Y = target.Y };
    }
}
