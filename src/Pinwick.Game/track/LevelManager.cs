using Pinwick.Controllers;
using Pinwick.Core;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The hub of one level scene: references to the level's parts, the containers for loose objects, the staging
/// feedbacks of the level's start and end, and the camera switch. Registered when the level scene is created.
/// </summary>
public sealed class LevelManager : SingletonComponent<LevelManager>
{
    /// <summary>Virtual cameras that take part in switching carry this tag.</summary>
    public const string CameraTag = "Cam";

    public VirtualCamera? m_General_VCam;
    public PlayerController? m_PlayerController;
    public FinishController2? m_FinishController2;
    public Transform? m_LootsPlaceholder;
    public Transform? m_GarbagesPlaceholder;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_ActiveFeedbacks;
    public FeedbackPlayer? m_DeactiveFeedbacks;
    public List<SpinGate> m_SpinGates = new();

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

    /// <summary>Collects the active spin gates of the loaded scenes, then stages the level's start.</summary>
    public void Setup()
    {
        m_SpinGates.AddRange(SceneObject.FindAll<SpinGate>().Where(g => g.IsActiveAndEnabled));
        Play(m_SetupFeedbacks);
    }

    /// <summary>Subscribed to the end of "LevelSetup"; the level needs nothing there.</summary>
    public void OnLevelSetup()
    {
    }

    public void OnLevelStart() => Active();

    public void OnLevelFinish() => Deactive();

    public void Active() => Play(m_ActiveFeedbacks);

    public void Deactive() => Play(m_DeactiveFeedbacks);

    /// <summary>From the next frame (or after <paramref name="_delay"/>), blends linearly to <paramref name="_cam"/>.</summary>
    public void SelectCamera(VirtualCamera? _cam, float _transitionDuration, float _delay)
    {
        Utilities.DelayedCall(_delay, () =>
        {
            var brain = GameManager.Instance?.m_CameraBrain;
            if (brain != null) brain.DefaultBlend = CameraBlend.Linear(_transitionDuration);
            foreach (var tagged in SceneObject.FindAllWithTag(CameraTag))
            {
                var camera = tagged.GetComponent<VirtualCamera>();
                if (camera is not null) camera.Priority = camera == _cam ? 1 : 0;
            }
        });
    }

    /// <summary>A shuffled copy of <paramref name="_List"/> (Fisher–Yates on the game's seeded random source); the list is not changed.</summary>
    public List<MiniGameData> MixMiniGame(List<MiniGameData> _List)
    {
        var copy = new List<MiniGameData>(_List);
        for (int k = copy.Count - 1; k >= 1; k--)
        {
            int j = GameRandom.Range(0, k + 1);
            (copy[j], copy[k]) = (copy[k], copy[j]);
        }
        return copy;
    }

    private static void Play(FeedbackPlayer? feedbacks)
    {
        if (feedbacks != null) feedbacks.PlayFeedbacks();
    }
}
