using System.Numerics;
using Pinwick.Content;
using Pinwick.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>The cup-pong table; the rival makes its good throw at <c>rivalChance</c>. The match is started by <see cref="Start"/>.</summary>
internal sealed class PongFixture(float rivalChance = 0f) : ThrowingMatchFixture<MiniGame_Pong>(PongTable.Template, remote =>
{
    foreach (var level in remote.m_MiniGameLevelProperties_Pong!) level.m_RivalChance = rivalChance;
})
{
    public Pong_PlayerController Player => Match.m_Pong_PlayerController!;
    public Pong_RivalController Rival => Match.m_Pong_RivalController!;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_PongLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_PongLevel = value;
    }

    /// <summary>The cups the player aims at (the rival's triangle), front cup first, back corners last.</summary>
    public Pong_Cup[] RivalCups => Cups("RivalCup");

    public Pong_Cup[] PlayerCups => Cups("PlayerCup");

    private Pong_Cup[] Cups(string name) => Match.SceneObject.GetComponentsInChildren<Pong_Cup>(true).Where(c => c.SceneObject.Name == name).ToArray();

    /// <summary>Starts the match and runs until the player's first ball is in hand and in play.</summary>
    public void Start()
    {
        Match.StartRoutine(Match.IE_Active());
        Assert.True(Host.RunUntil(() => Match.m_isActive && Player.m_ReadyForShoot && Player.m_CurrentBall!.m_isActive, 3f));
    }

    /// <summary>Throws the next ball and runs until it has scored or had 3 s to.</summary>
    public Pong_Ball Throw(Vector2 vector) => Throw(() => Player.m_CurrentBall, () => Player.m_ReadyForShoot, vector, 3f);
}
