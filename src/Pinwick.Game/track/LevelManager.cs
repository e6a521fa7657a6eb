using Pinwick.Core;
using Pinwick.LevelLoop;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// The hub of one level scene: references to the level's parts, the containers for loose objects, and the
/// staging of the level's start and end. Registered as the instance when the level scene is created.
/// </summary>
public sealed class LevelManager : SingletonComponent<LevelManager>
{
    public Transform? m_LootsPlaceholder;
    public Transform? m_GarbagesPlaceholder;

    protected override void OnEnabled()
    {
        var setup = LevelLoopNames.Get(LevelLoopNames.LevelSetup);
        var play = LevelLoopNames.Get(LevelLoopNames.Play);
        var finish = LevelLoopNames.Get(LevelLoopNames.Finish);
        if (setup is not null) setup.onEnd += OnLevelSetup;
        if (play is not null) play.onStart += OnLevelStart;
        if (finish is not null) finish.onStart += OnLevelFinish;
    }

    protected override void OnDisabled()
    {
        var setup = LevelLoopNames.Get(LevelLoopNames.LevelSetup);
        var play = LevelLoopNames.Get(LevelLoopNames.Play);
        var finish = LevelLoopNames.Get(LevelLoopNames.Finish);
        if (setup is not null) setup.onEnd -= OnLevelSetup;
        if (play is not null) play.onStart -= OnLevelStart;
        if (finish is not null) finish.onStart -= OnLevelFinish;
    }

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
    }

    /// <summary>Subscribed to the end of "LevelSetup"; the level needs nothing there.</summary>
    public void OnLevelSetup()
    {
    }

    public void OnLevelStart() => Active();

    public void OnLevelFinish() => Deactive();

    public void Active()
    {
    }

    public void Deactive()
    {
    }

    /// <summary>A shuffled copy of <paramref name="_List"/> (Fisher–Yates on a clock-seeded generator); the list is not changed.</summary>
    public List<MiniGameData> MixMiniGame(List<MiniGameData> _List)
    {
        var copy = new List<MiniGameData>(_List);
        var random = new Random(unchecked((int)DateTime.Now.Ticks));
        for (int k = copy.Count - 1; k >= 1; k--)
        {
            int j = random.Next(k + 1);
            (copy[j], copy[k]) = (copy[k], copy[j]);
        }
        return copy;
    }
}
