/*
 * Exercises the static helpers for delayed calls, random picks, list neighbours, angle and axis
 * edits, screen scales and asset copies. Helpers that depend on time, scenes, randomness, screen
 * size or the log run inside a GameWorld, while the pure list and vector helpers are called
 * directly. The delayed calls live on a scene object, so their tests step the host and also watch
 * that object or its scene.
 */
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.Tests.Game.Core;

public class UtilitiesTests
{
    [Fact]
    public void ADelayedCallFiresOnceAfterItsDelayAndRemovesItsCarrier()
    {
        using var world = new GameWorld(0.1f);
        int calls = 0;
        Utilities.DelayedCall(0.5f, () => calls++);
        Assert.NotNull(SceneObject.Find("Delayed Call_routine"));
        world.Host.Step(4);
        Assert.Equal(0, calls);
        // At 0.1 s per frame the call is due around frame 5. Four steps must be too few, and seven
        // leave room for rounding and for the carrier's removal, while the count of 1 rules out a
        // repeat.
        world.Host.Step(3);
        Assert.Equal(1, calls);
        Assert.Null(SceneObject.Find("Delayed Call_routine"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void ADelayedCallWithoutDelayWaitsForTheNextFrame(float delay)
    {
        using var world = new GameWorld();
        int calls = 0;
        Utilities.DelayedCall(delay, () => calls++);
        // Even a zero or negative delay must not invoke the callback inside DelayedCall itself, so
        // callers can rely on their own code finishing first.
        Assert.Equal(0, calls);
        world.Host.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ADelayedCallDiesWithTheSceneThatWasActive()
    {
        using var world = new GameWorld(0.1f);
        SceneCatalog.Clear();
        SceneCatalog.Register("Boot", scene => _ = new SceneObject("screen"));
        SceneCatalog.Register("Level_1", scene => _ = new SceneObject("level"));
        SceneManager.LoadBootScene("Boot");
        var load = SceneManager.LoadAdditiveAsync("Level_1");
        world.Host.RunUntil(() => load.IsDone, 1f);
        // The carrier object belongs to whichever scene is active when the call is made, so
        // Level_1 must be made active before DelayedCall.
        SceneManager.SetActiveScene(load.Scene!);
        bool called = false;
        Utilities.DelayedCall(3f, () => called = true);
        world.Host.RunFor(1f);
        var unload = SceneManager.UnloadAsync("Level_1");
        world.Host.RunUntil(() => unload.IsDone, 1f);
        // One second passed before the unload, so four more go well beyond the 3 s delay. The
        // callback would have fired by now if its carrier had survived.
        world.Host.RunFor(4f);
        Assert.False(called);
    }

    /// <summary>
    /// Exceptions work by value, not by position: [1, 2, 1] without 1 and 2 leaves nothing, and [4,
    /// 4, 5] without 4 loses both copies and leaves 5.
    /// </summary>
    public static TheoryData<int[], int[], bool> Exclusions => new()
    {
        { [7], [7], false },
        { [1, 2, 1], [1, 2], false },
        { [], [], false },
        { [1, 2, 3], [2], true },
        { [4, 4, 5], [4], true },
    };

    [Theory]
    [MemberData(nameof(Exclusions))]
    public void RandomPicksSkipTheExceptionsAndGiveNothingWhenNoneIsEligible(int[] items, int[] exceptions, bool anyEligible)
    {
        using var world = new GameWorld();
        var seen = new HashSet<int>();
        // Repeated draws are needed because one pick could avoid an exception by luck, and because
        // the final check expects all eligible values to turn up.
        for (int i = 0; i < 200; i++)
        {
            int picked = Utilities.GetRandomItemFromList(items.ToList(), exceptions);
            if (!anyEligible)
            {
                // Zero is the default of int and occurs in none of the rows, so here it can only
                // mean that nothing was picked.
                Assert.Equal(0, picked);
                continue;
            }
            Assert.DoesNotContain(picked, exceptions);
            seen.Add(picked);
        }
        if (anyEligible) Assert.Equal(items.Except(exceptions).ToHashSet(), seen);
    }

    [Fact]
    public void ASingleExceptionThatIsTheOnlyElementGivesAbsent()
    {
        using var world = new GameWorld();
        Assert.Null(Utilities.GetRandomItemFromArray(["only"], "only"));
        Assert.Null(Utilities.GetRandomItemFromList(new List<string> { "only" }, "only"));
        Assert.Equal("b", Utilities.GetRandomItemFromArray(["only", "b"], "only"));
    }

    /// <summary>
    /// The item "a" sits at both ends of the list and resolves to index 0, so its successor is "b".
    /// An item that is not in the list gives null.
    /// </summary>
    [Theory]
    [InlineData("c", "a")]
    [InlineData("a", "b")]
    [InlineData("b", "c")]
    [InlineData("z", null)]
    public void GetNextFollowsTheFirstOccurrenceWithoutWrapping(string item, string? expected) =>
        Assert.Equal(expected, Utilities.GetNext(new List<string> { "a", "b", "c", "a" }, item));

    /// <summary>
    /// For "a" the first occurrence is index 0, which has no predecessor, so the result is null and
    /// not the "c" before the later "a".
    /// </summary>
    [Theory]
    [InlineData("a", null)]
    [InlineData("c", "b")]
    [InlineData("z", null)]
    public void GetPreviousPrecedesTheFirstOccurrenceWithoutWrapping(string item, string? expected) =>
        Assert.Equal(expected, Utilities.GetPrevious(new List<string> { "a", "b", "c", "a" }, item));

    [Fact]
    public void AddIfNotExistsKeepsTheListFreeOfCopies()
    {
        var list = new List<int> { 1 };
        Utilities.AddIfNotExists(list, 1);
        Utilities.AddIfNotExists(list, 2);
        Assert.Equal([1, 2], list);
    }

    [Fact]
    public void EulerAngleClampTreatsAnglesAbove180AsNegative()
    {
        var min = new Vector3(-20f);
        var max = new Vector3(20f);
        // Angles above 180 are read as negative, clamped, then turned back: 350 is -10 and stays,
        // 181 is -179 and becomes -20, which is written as 340. 90 is simply cut to 20.
        Assert.Equal(new Vector3(350f, 340f, 20f), Utilities.EulerAngleClamp(new Vector3(350f, 181f, 90f), min, max));
        Assert.Equal(new Vector3(340f, 10f, -1f), Utilities.EulerAngleClamp(new Vector3(300f, 10f, -5f), min, max));
    }

    /// <summary>
    /// The value 5 names no axis, and the vector must then come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(Utilities.Axis.x, 9f, 0f, 0f)]
    [InlineData(Utilities.Axis.z, 0f, 0f, 9f)]
    [InlineData((Utilities.Axis)5, 0f, 0f, 0f)]
    public void EditAxisReplacesOneComponent(Utilities.Axis axis, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Utilities.EditAxis(Vector3.Zero, axis, 9f));

    /// <summary>
    /// The reference is 1080 by 1920, so 720 / 1080 and 1280 / 1920 both give two thirds. The
    /// comparison is limited to five decimals because that fraction has no exact float.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(720, 1280, 2f / 3f, 2f / 3f)]
    public void ScreenScalesAreRelativeToThePortraitReference(int width, int height, float x, float y)
    {
        using var world = new GameWorld();
        ScreenInfo.Width = width;
        ScreenInfo.Height = height;
        Assert.Equal(x, Utilities.XScale, 5);
        Assert.Equal(y, Utilities.YScale, 5);
    }

    [Fact]
    public void CloneRenamesSaveKeepsTheNameAndAnAbsentAssetGivesADefaultWithAnError()
    {
        using var world = new GameWorld();
        var source = DataAsset.Create<PlayerData>("Record");
        source.m_Data.m_CurrentLevelIndex = 4;
        var clone = Utilities.Clone(source);
        Assert.Equal("Record(Clone)", clone.Name);
        Assert.Equal(4, clone.m_Data.m_CurrentLevelIndex);
        Assert.NotSame(source, clone);
        Assert.Equal("Record", Utilities.Save(source).Name);
        // Cloning null does not throw: the caller receives a usable default record, and the error
        // logged names the requested type.
        var fallback = Utilities.Clone<PlayerData>(null);
        Assert.Equal(0, fallback.m_Data.m_CurrentLevelIndex);
        Assert.Contains(world.LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(typeof(PlayerData).FullName!, StringComparison.Ordinal));
    }
}
