/*
 * Checks on real levels that the area round a match table is kept free, both by the scenery when
 * the level is built and by MatchStage.Clear. Each test plays a level through the shared fixture
 * and measures from the table's position.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Track;

/// <summary>A table's stage stays clear: no scenery on it, and loose tickets near it go when its match starts.</summary>
public sealed class MatchStageTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets a fresh flow, which Dispose
    /// ends.
    /// </summary>
    private readonly FlowFixture _flow = new(frameTime: 1f / 50f, debug: true);

    public void Dispose() => _flow.Dispose();

    private void Play(int level)
    {
        // Has to be set before PlayLevel, which reads it to choose the level.
        GlobalVariables.m_StartLevel = level;
        _flow.PlayLevel();
    }

    /// <summary>
    /// Distance on the ground, with height ignored: (0, 5, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void NoPropStandsOnAMachineTable(int level)
    {
        Play(level);
        var tables = SceneObject.FindAll<MiniGame>().Select(t => t.Transform.Position).ToList();
        // Assert.All passes on an empty list, so both lists are first shown to hold something.
        Assert.NotEmpty(tables);
        var props = SceneObject.Find("Scenery")!.Transform.Children.Where(c => c.SceneObject.Name == "Prop").ToList();
        Assert.NotEmpty(props);
        Assert.All(props, p => Assert.All(tables, t => Assert.True(Flat(p.Position, t) >= TrackScenery.StageClearance)));
    }

    [Fact]
    public void LooseTicketsNearTheTableGoWhenTheMatchStartsAndFarOnesStay()
    {
        Play(6);
        var table = SceneObject.FindAll<MiniGame>()[0];
        var centre = table.Transform.Position;
        Loot near = null!, far = null!;
        World.Build(() =>
        {
            near = LootPrefab.Build(TrackFixture.At(centre + new Vector3(3f, 0f, 2f)), 5);
            far = LootPrefab.Build(TrackFixture.At(centre + new Vector3(0f, 0f, MatchStage.ClearRadius + 10f)), 5);
        });
        _flow.Host.Step();
        MatchStage.Clear(table);
        // Lets a frame pass after the clearing before the destroyed flags are read.
        _flow.Host.Step();
        Assert.True(near.IsDestroyed);
        Assert.False(far.IsDestroyed);
    }
}
