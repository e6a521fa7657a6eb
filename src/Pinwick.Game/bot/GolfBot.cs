using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Bot;

/// <summary>
/// Golf: drags back from the middle of the screen, sideways by the angle to the hole and down by the roll it
/// wants, each judged with a person's error, and lets go.
/// </summary>
public sealed class GolfBot : MatchBot
{
    private readonly SceneComponents<MiniGame_Golf> _games = new();

    /// <summary>Largest error of the bot's aim, in degrees either way.</summary>
    public float AimError { get; set; } = 2.5f;

    /// <summary>Largest error of the bot's judged roll, in metres either way.</summary>
    public float LengthError { get; set; } = 0.75f;

    /// <summary>Metres past the hole's centre the bot means the ball to stop.</summary>
    public float Beyond { get; set; } = 0.3f;

    public override bool IsPlaying => Match is not null;

    private MiniGame_Golf? Match => _games.FirstActive(static g => g.m_isActive);

    public override void Think(BotHands hands)
    {
        if (Match is not { m_Golf_PlayerController: { m_ReadyForShoot: true } player, m_Hole: { } hole }) return;
        if (player.m_BallSpawnPoint is not { } tee || player.m_LastBall is not { m_isActive: true }) return;
        var to = hole.Position - tee.Position;
        float degrees = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg + hands.Range(-AimError, AimError);
        float roll = new Vector2(to.X, to.Z).Length() + Beyond + hands.Range(-LengthError, LengthError);
        float perDegree = player.m_SwipeAngleOffset * player.m_SwipeAngleSpeed;
        float dx = perDegree > 0f ? -degrees / perDegree : 0f;
        float down = roll / GolfTable.RollPerPixel;
        var from = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.6f);
        hands.Fingers.Drag(from, from + new Vector2(dx, -down), 14, BotHands.TapFinger);
        hands.Pause = hands.Range(0.4f, 1f);
    }
}
