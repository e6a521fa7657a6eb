using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Foam darts: holds one long swipe for the whole match and steers the gun with it — the finger's offset from where
/// it touched sets how fast the gun turns — towards where a target will be when a dart gets there; the gun fires by
/// itself. Its aim wanders a little, and it keeps to a target for a while before it looks for another.
/// </summary>
public sealed class NerfBot : MatchBot
{
    /// <summary>Most pixels the finger goes from where it touched.</summary>
    private const float MaxOffset = 500f;

    /// <summary>Share of the remaining turn the bot asks for in one frame.</summary>
    private const float Gain = 0.25f;

    /// <summary>Speed of the player's darts, in metres per second (for leading a target).</summary>
    private const float DartSpeed = 40f;

    private readonly SceneComponents<MiniGame_Nerf> _games = new();
    private Vector2? _start;
    private Nerf_Target? _target;
    private Vector2 _wobble;
    private float _wobbleAge;

    /// <summary>Degrees by which the bot's aim wanders (drawn anew about three times a second).</summary>
    public float AimError { get; set; } = 8.5f;

    /// <summary>True while a match runs, and until the finger held in it has been lifted.</summary>
    public override bool IsPlaying => Match is not null || _start is not null;

    private MiniGame_Nerf? Match => _games.FirstActive(static g => g.m_isActive);

    public override void Think(BotHands hands) { }

    public override void EveryFrame(BotHands hands)
    {
        var match = Match;
        if (match?.m_Nerf_PlayerController is not { } gun)
        {
            Release(hands);
            return;
        }
        if (_start is not { } start)
        {
            _start = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.4f);
            hands.Fingers.Down(_start.Value, BotHands.TapFinger);
            hands.Fingers.Wait().Move(_start.Value + new Vector2(60f, 0f), BotHands.TapFinger);
            return;
        }
        Wander(hands);
        var offset = Offset(gun, Pick(match, gun));
        hands.Fingers.Move(start + offset, BotHands.TapFinger);
    }

    private void Release(BotHands hands)
    {
        if (_start is null) return;
        hands.Fingers.Up(BotHands.TapFinger);
        _start = null;
        _target = null;
    }

    private void Wander(BotHands hands)
    {
        _wobbleAge -= 1f / 60f;
        if (_wobbleAge > 0f) return;
        _wobbleAge = 0.3f;
        _wobble = new Vector2(hands.Range(-AimError, AimError), hands.Range(-AimError, AimError));
    }

    /// <summary>Keeps its target while it is unstruck and in play; else the unstruck one nearest the gun's aim.</summary>
    private Nerf_Target? Pick(MiniGame_Nerf match, Nerf_PlayerController gun)
    {
        if (_target != null && !_target.m_isImpact && match.m_Targets.Contains(_target) && Reachable(gun, _target)) return _target;
        _target = null;
        float best = float.MaxValue;
        foreach (var target in match.m_Targets)
        {
            if (target.m_isImpact || !Reachable(gun, target)) continue;
            var (yaw, pitch) = AnglesTo(gun, Lead(match, gun, target));
            var (y, p) = Current(gun);
            float turn = MathF.Abs(yaw - y) + MathF.Abs(pitch - p);
            if (turn < best) (best, _target) = (turn, target);
        }
        return _target;
    }

    private static bool Reachable(Nerf_PlayerController gun, Nerf_Target target)
    {
        var (yaw, pitch) = AnglesTo(gun, target.m_Center!.Position);
        return yaw is > -9f and < 24f && pitch is > -24f and < 4f;
    }

    /// <summary>The finger's offset that turns the gun part of the way to the target (no target: back to the middle).</summary>
    private Vector2 Offset(Nerf_PlayerController gun, Nerf_Target? target)
    {
        var match = gun.m_MiniGame_Nerf!;
        var (yaw, pitch) = target is null ? (7f, -12f) : AnglesTo(gun, Lead(match, gun, target));
        var (y, p) = Current(gun);
        float perPixel = MathF.Max(GameTime.UnscaledDeltaTime, 1e-3f) * gun.m_SwipeSensitivity;
        var offset = new Vector2(yaw + _wobble.X - y, -(pitch + _wobble.Y - p)) * (Gain / perPixel);
        return offset.Length() > MaxOffset ? Vector2.Normalize(offset) * MaxOffset : offset;
    }

    /// <summary>Where the target will be when a dart fired now reaches it.</summary>
    private static Vector3 Lead(MiniGame_Nerf match, Nerf_PlayerController gun, Nerf_Target target)
    {
        var at = target.m_Center!.Position;
        float flight = Vector3.Distance(at, gun.Transform.Position) / DartSpeed;
        float speed = match.m_CurrentLevelProperty?.m_TargetMoveSpeed ?? 0f;
        return at + target.Transform.Right * (speed * flight);
    }

    /// <summary>Yaw and pitch (degrees, up negative) that point the gun at a world point, in its parent's axes.</summary>
    private static (float Yaw, float Pitch) AnglesTo(Nerf_PlayerController gun, Vector3 world)
    {
        var parent = gun.Transform.Parent;
        var local = parent is null ? world - gun.Transform.Position : parent.InverseTransformPoint(world) - gun.Transform.LocalPosition;
        float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()) * MathUtil.Rad2Deg;
        return (yaw, pitch);
    }

    private static (float Yaw, float Pitch) Current(Nerf_PlayerController gun)
    {
        var angles = gun.Transform.LocalEulerAngles;
        return (Signed(angles.Y), Signed(angles.X));
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
