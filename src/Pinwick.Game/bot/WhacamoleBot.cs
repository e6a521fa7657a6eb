using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Whac-a-mole: taps the hole of each mole it sees pop up, after a reaction time of its own, and now and then
/// taps a wrong hole; it waits while its taps would not count.
/// </summary>
public sealed class WhacamoleBot : MatchBot
{
    /// <summary>How far up a mole must be before the bot notices it (0 hidden, 1 fully up).</summary>
    private const float Noticed = 0.1f;

    private readonly SceneComponents<MiniGame_Whacamole> _games = new();

    /// <summary>When each hole's mole was noticed and the delay before the bot goes for it.</summary>
    private readonly Dictionary<int, (float Seen, float Reaction)> _noticed = new();

    /// <summary>Seconds between noticing a mole and tapping it, drawn per mole.</summary>
    public (float Min, float Max) Reaction { get; set; } = (0.25f, 0.8f);

    /// <summary>Share of taps that land on a wrong hole.</summary>
    public float MissChance { get; set; } = 0.1f;

    public override bool IsPlaying => Match is not null;

    private MiniGame_Whacamole? Match => _games.FirstActive(static w => w.m_isActive);

    public override void EveryFrame(BotHands hands)
    {
        if (Match is not { } match) return;
        for (int hole = 0; hole < match.m_HitObjects.Count; hole++)
        {
            bool up = match.MoleAt(hole) is { } mole && WhacamoleModels.Height(mole) >= Noticed;
            if (!up) _noticed.Remove(hole);
            else if (!_noticed.ContainsKey(hole)) _noticed[hole] = (GameTime.Time, hands.Range(Reaction.Min, Reaction.Max));
        }
    }

    public override void Think(BotHands hands)
    {
        if (Match is not { m_Whacamole_PlayerController: { _TouchDisabled: false } } match) return;
        foreach (var (hole, (seen, reaction)) in _noticed)
        {
            if (GameTime.Time - seen < reaction || match.MoleAt(hole) is not { m_IsHit: false }) continue;
            int aim = hands.Chance(MissChance) ? (hole + 1 + (int)hands.Range(0f, match.m_HitObjects.Count - 1)) % match.m_HitObjects.Count : hole;
            if (ScreenPoint(match.m_HitObjects[aim].Transform.Position) is not { } point) return;
            hands.Fingers.Tap(point, BotHands.TapFinger);
            hands.Pause = 0.05f;
            return;
        }
    }

    private static Vector2? ScreenPoint(Vector3 world)
    {
        if (Camera.Main is not { } camera) return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0f ? new Vector2(p.X, p.Y) : null;
    }
}
