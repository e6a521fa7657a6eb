using System.Numerics;
using Pinwick.Bot;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The air-hockey table (see <see cref="MatchFixture{TGame}"/>). The clock runs past its first second before the
/// match can start, as in a real run.
/// </summary>
internal sealed class AirhockeyFixture(float rivalStartDelay = AirhockeyFixture.IdleRival)
    : MatchFixture<MiniGame_Airhockey>(AirhockeyTable.Template, remote => remote.m_AirhockeyRival_StartDelay = rivalStartDelay, settle: 1.05f)
{
    /// <summary>A rival start delay that keeps the rival's racket still during a test.</summary>
    public const float IdleRival = 1000f;

    public Airhockey_PlayerController Player => Match.m_Airhockey_PlayerController!;
    public Airhockey_RivalController Rival => Match.m_Airhockey_RivalController!;
    public Airhockey_Disk Disk => Match.m_CurrentDisk!;

    /// <summary>Disks created so far, in play or not.</summary>
    public int DiskCount => Match.m_MeshPlaceholder!.ChildCount;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_AirhockeyLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_AirhockeyLevel = value;
    }

    /// <summary>Starts the match and runs until it takes input (and, when asked, until its disk is in play).</summary>
    public void Start(bool untilRunning = true, bool untilDisk = true)
    {
        base.Start(untilRunning);
        if (untilDisk) WaitForDisk();
    }

    public void WaitForDisk() => Assert.True(Host.RunUntil(() => Match.m_CurrentDisk is { m_isActive: true }, 3f), "no disk came into play");

    /// <summary>Slides the disk from in front of a goal's mouth into it (−1 the player's goal, 1 the rival's).</summary>
    public void SlideIntoGoal(float end)
    {
        var disk = Disk;
        var field = Match.m_MeshPlaceholder!;
        disk.Transform.Position = field.TransformPoint(new Vector3(0.5f, AirhockeyModels.DiskY, end * 7.5f));
        disk.m_Rigidbody!.Velocity = field.TransformDirection(new Vector3(0f, 0f, end * 10f));
        Assert.True(Host.RunUntil(() => !disk.m_isActive, 2f), "the disk never reached the goal");
    }

    /// <summary>Drags finger 0 by <paramref name="delta"/> reference pixels over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 delta, int frames = 10)
    {
        var from = new Vector2(540f, 700f);
        Fingers.Drag(from, from + delta, frames);
        Host.Step(Fingers.PendingFrames);
    }

    /// <summary>Starts the match and lets <paramref name="bot"/> play it through the fingers to its end (at most 200 s).</summary>
    public GameManager.State PlayWith(AirhockeyBot bot, int seed)
    {
        var hands = new BotHands(Fingers, new Random(seed));
        Host.BeforeFrame += () =>
        {
            if (bot.IsPlaying) bot.EveryFrame(hands);
        };
        Start(untilDisk: false);
        Assert.True(Host.RunUntil(() => !Match.m_isActive, 200f), "the match never ended");
        Host.RunFor(0.1f);
        Assert.False(bot.IsPlaying);
        return Game.m_State;
    }
}
