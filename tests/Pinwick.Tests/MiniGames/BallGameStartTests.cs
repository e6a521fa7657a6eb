/*
 * Puts an unlocked ticket machine on the runner and checks whether its linked match starts. The
 * world is built with machine and table pointing at each other, then the machine is moved and the
 * track runs for a second. Skee-ball must take over from the runner and the camera, while golf
 * must leave the runner active.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Track;

namespace Pinwick.Tests.MiniGames;

/// <summary>How the runner meets the skee-ball and golf tables: a skee-ball machine starts its match, a golf machine none.</summary>
public class BallGameStartTests
{
    [Theory]
    [InlineData(MiniGame.MiniGameName.Skeeball, true)]
    [InlineData(MiniGame.MiniGameName.Golf, false)]
    public void TheRunnerAtAnUnlockedMachineStartsOnlyTheGamesMachinesCanStart(MiniGame.MiniGameName name, bool starts)
    {
        using var track = new TrackFixture();
        TicketMatic machine = null!;
        MiniGame match = null!;
        World.Build(() =>
        {
            // Parked far below, so the setup step passes before the machine is brought to the
            // runner.
            machine = MachinePrefab.Build(TrackFixture.At(new Vector3(0f, -100f, 0f)));
            match = MiniGameTables.Build(TrackFixture.At(new Vector3(14f, 0f, 8f)), name);
            match.m_TicketMatic = machine;
            machine.m_MiniGame = match;
        });
        track.Host.Step();
        machine.m_isUnLock = true;
        machine.Transform.Position = track.Runner.Transform.Position;
        track.Host.RunFor(1f);

        Assert.Equal(starts, match.m_isActive);
        Assert.Equal(!starts, track.Runner.m_isActive);
        // The lock flag is cleared in both cases, even where no match starts.
        Assert.False(machine.m_isUnLock);
        if (starts) Assert.Same(match.m_VCam, GameManager.Instance!.m_CameraBrain!.ActiveCamera);
    }
}
