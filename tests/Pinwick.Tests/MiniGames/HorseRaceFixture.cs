using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>The horse-race booth; the rivals wait <c>rivalWait</c> seconds before each throw. The match is started by <see cref="Start"/>.</summary>
internal sealed class HorseRaceFixture(float rivalWait = 1000f) : ThrowingMatchFixture<MiniGame_Horse>(HorseRaceTable.Template, remote =>
{
    foreach (var level in remote.m_MiniGameLevelProperties_HorseRace!)
        (level.m_RivalRandomShootWaitTime_Min, level.m_RivalRandomShootWaitTime_Max) = (rivalWait, rivalWait);
})
{
    /// <summary>Metres a ring carries per unit of throw strength before it comes down over a cylinder.</summary>
    public const float ReachPerStrength = 1.98f;

    public Horse_PlayerController Player => Match.m_Horse_PlayerController!;
    public Horse_RivalController Rival1 => Match.m_Horse_Rival1Controller!;
    public Horse_RivalController Rival2 => Match.m_Horse_Rival2Controller!;
    public IEnumerable<Horse_Thrower> Throwers => [Player, Rival1, Rival2];

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_HorseRaceLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_HorseRaceLevel = value;
    }

    public Horse_Cylinder[] Cylinders => Match.SceneObject.GetComponentsInChildren<Horse_Cylinder>().ToArray();

    /// <summary>Starts the match through its start control and runs until the player's first ring is in hand and in play.</summary>
    public void Start()
    {
        Match.StartButton();
        Assert.True(Host.RunUntil(() => Match.m_isActive && Player.m_ReadyForShoot && Player.m_CurrentBall!.m_isActive, 3f));
    }

    /// <summary>The swipe that throws at <paramref name="cylinder"/>: its length gives the reach, its sideways part the turn.</summary>
    public Vector2 SwipeAt(Horse_Cylinder cylinder)
    {
        var to = cylinder.Transform.Position - Player.m_BallSpawnPoint!.Position;
        float x = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg * 10f;
        float length = new Vector2(to.X, to.Z).Length() / ReachPerStrength / 0.005f;
        return new Vector2(x, MathF.Sqrt(length * length - x * x));
    }

    /// <summary>Throws the next ring and runs until it landed or had 2.5 s to.</summary>
    public Horse_Hoop Throw(Vector2 vector) => Throw(() => Player.m_CurrentBall, () => Player.m_ReadyForShoot, vector, 2.5f);
}
