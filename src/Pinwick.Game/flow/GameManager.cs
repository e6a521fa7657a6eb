using System.Collections;
using Pinwick.Core;
using Pinwick.Core.LevelLoop;
using Pinwick.Core.Utilities;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using LoopState = Pinwick.Core.LevelLoop.State;

namespace Pinwick.Managers;

/// <summary>
/// Owns the run: boots (player record, remote values, level list, unlocked mini-games), drives the level loop of
/// state assets, holds the coarse game state that gameplay tests, and keeps the mini-game unlock registry.
/// </summary>
public sealed class GameManager : SingletonComponent<GameManager>
{
    public enum State
    {
        Initializing = 0,
        Awaiting = 1,
        ClearingLevel = 2,
        LevelSetingUp = 3,
        WaitingTapToPlay = 4,
        WaitingPlayerAct = 5,
        Playing = 6,
        Finishing = 7,
        Completed = 8,
        Failed = 9,
        NextLevel = 10,
        RestartLevel = 11,
    }

    public const string LevelNameMark = "Level_";
    public const string TestLevelScene = "TestLevelScene";
    private const int LevelRepetitions = 100;

    public LevelLoopStateDB? m_LevelLoopStates;
    public GlobalVariables? m_GlobalVariables;
    public RemoteVariables? m_RemoteVariables;
    public PlayerData? m_PlayerData;

    public State m_State;
    public bool m_IsPlayerAct;
    public LoopState? m_CurrentLevelState;
    public int m_LastLevelIndex;
    public List<string> m_OriginLevels = new();
    public float m_LevelLoadProgression;
    public List<string> m_Levels = new();
    public bool m_IsGameReady = true;
    public InputSystem? m_TouchInput;
    public CameraBrain? m_CameraBrain;
    public SceneObject? m_SpinUI;
    public SpinGate? m_LastSpinGate;
    public SceneObject? m_SwipeTutorial;

    /// <summary>Opens the test scene before the first level, as a developer opens it by hand beside the boot scene.</summary>
    public bool m_OpenTestScene;
    public bool m_isContinue;

    public List<MiniGameData> m_MiniGameDatas = new();
    public List<MiniGameData> m_UnlockedMiniGames = new();
    public MiniGameData? m_LasUnlockedMiniGame;
    public MiniGameData? m_NextMiniGame;

    /// <summary>The saved 0-based level index; the level shown and reported is this + 1.</summary>
    public static int m_CurrentLevelIndex
    {
        get => PlayerData.Instance!.m_Data.m_CurrentLevelIndex;
        set => PlayerData.Instance!.m_Data.m_CurrentLevelIndex = value;
    }

    /// <summary>
    /// <paramref name="_index"/> when a level can be played and numbered there (0 up to, not including, the largest
    /// int, whose number would not fit); otherwise 0, the first level, with a line in the log.
    /// </summary>
    public static int PlayableLevelIndex(int _index, string _source)
    {
        if (_index is >= 0 and < int.MaxValue) return _index;
        Logger.LogWarning("GameManager", $"The {_source} level index {_index} cannot be played; level 1 is played instead.");
        return 0;
    }

    public bool m_IsDebug => GlobalVariables.m_IsDebug;
    public int m_StartLevel => GlobalVariables.m_StartLevel;
    public int m_StartLevelIndex => m_StartLevel - 1;
    public bool m_IsRemoteReady => RemoteVariables.Instance!.m_IsReady;
    public int m_TargetFrameRate => GlobalVariables.m_TargetFrame;

    /// <summary>Hands the screen's DPI to the touch input; the instance is found by the lookup on first use rather than registered here.</summary>
    protected override void OnCreated()
    {
        if (m_TouchInput is not null) m_TouchInput.ReferenceDpi = (int)ScreenInfo.Dpi;
    }

    protected override void OnBeforeFirstFrame() => StartRoutine(IE_Boot());

    public void Initialization() => StartRoutine(IE_Boot());

    private IEnumerator IE_Boot()
    {
        m_State = State.Initializing;
        RegisterLevels();
        while (PlayerData.Instance == null) yield return null;
        PlayerData.Instance!.LoadPersistentData();
        LevelLoopStateDB.Instance!.GetItem("WaitTapToPlay")?.Reset();
        LevelLoopStateDB.Instance.GetItem("Finish")?.Reset();
        yield return IE_LoadRemote();
        if (m_OpenTestScene) yield return IE_OpenTestScene();
        Setup();
    }

    private IEnumerator IE_LoadRemote()
    {
        RemoteVariables.Instance!.Initialize();
        while (!m_IsRemoteReady) yield return null;
    }

    public void Setup()
    {
        m_CurrentLevelIndex = m_IsDebug ? PlayableLevelIndex(m_StartLevelIndex, "debug start") : PlayableLevelIndex(m_CurrentLevelIndex, "saved");
        var states = LevelLoopStateDB.Instance!.m_Items;
        if (states.Count == 0)
        {
            Logger.LogError("GameManager", "The level-loop state database is empty; the game cannot start.");
            return;
        }
        m_CurrentLevelState = states[0];
        RegisterUnlockedMiniGames();
        StartRoutine(DoLevelLoop());
    }

    private IEnumerator DoLevelLoop()
    {
        while (m_IsGameReady)
        {
            if (m_CurrentLevelState == null)
            {
                Logger.LogError("GameManager", "The level loop reached a state without a next state and stops.");
                yield break;
            }
            yield return m_CurrentLevelState.DoAction();
            m_CurrentLevelState = m_CurrentLevelState.m_NextState;
        }
    }

    public void RegisterLevels()
    {
        m_OriginLevels = new List<string>();
        foreach (var path in SceneCatalog.BuildList)
        {
            string name = SceneFileName(path);
            if (name.Contains(LevelNameMark, StringComparison.Ordinal)) m_OriginLevels.Add(name);
        }
        m_Levels = new List<string>(m_OriginLevels);
        int from = GlobalVariables.m_StartLoopLevel - 1;
        for (int i = 0; i < LevelRepetitions; i++)
            for (int k = Math.Max(0, from); k < m_OriginLevels.Count; k++) m_Levels.Add(m_OriginLevels[k]);
    }

    /// <summary>The part of a scene path after the last '/', cut at the first '.'.</summary>
    private static string SceneFileName(string path)
    {
        string file = path[(path.LastIndexOf('/') + 1)..];
        int dot = file.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? file : file[..dot];
    }

    public string GetCurrentLevel() => GetLevel(m_CurrentLevelIndex);

    /// <summary>The scene at <paramref name="_index"/>; past the end of the list the repetition of the loop levels goes on.</summary>
    public string GetLevel(int _index)
    {
        if (_index < m_Levels.Count) return m_Levels[_index];
        int n = m_OriginLevels.Count;
        int from = Math.Clamp(GlobalVariables.m_StartLoopLevel, 1, Math.Max(1, n)) - 1;
        int loop = n - from;
        return loop <= 0 ? string.Empty : m_OriginLevels[from + (_index - n) % loop];
    }

    public void RegisterUnlockedMiniGames()
    {
        foreach (var id in PlayerData.Instance!.m_Data.m_UnlockedMiniGames.ToArray())
        {
            var data = m_MiniGameDatas.Find(d => d.m_Id == id);
            if (data is not null) UnlockGame(data);
        }
        m_NextMiniGame = NextByPosition();
    }

    public void UnlockGame(MiniGameData _data)
    {
        m_UnlockedMiniGames.Add(_data);
        m_LasUnlockedMiniGame = _data;
        m_NextMiniGame = NextByPosition();
        var unlocked = PlayerData.Instance!.m_Data.m_UnlockedMiniGames;
        if (unlocked.Contains(_data.m_Id)) return;
        unlocked.Add(_data.m_Id);
        PlayerData.Instance.SavePersistentData();
    }

    private MiniGameData? NextByPosition()
    {
        int k = m_UnlockedMiniGames.Count;
        return k < m_MiniGameDatas.Count ? m_MiniGameDatas[k] : null;
    }

    public void FinishLevel() => m_State = State.Finishing;

    public void CompleteLevel() => m_State = State.Completed;

    public void FailLevel() => m_State = State.Failed;

    public void NextLevel() => m_State = State.NextLevel;

    public void RestartLevel() => m_State = State.RestartLevel;

    /// <summary>Spins the wheel of the spin gate last passed again, at a random angle.</summary>
    public void Spin_ReRoll()
    {
        if (m_LastSpinGate != null && m_LastSpinGate.m_SpinWheel != null) m_LastSpinGate.m_SpinWheel.SpinStart(true, 0f);
    }

    /// <summary>Accepts the result of the last spin.</summary>
    public void Spin_Approve()
    {
        if (m_LastSpinGate != null && m_LastSpinGate.m_SpinWheel != null) m_LastSpinGate.m_SpinWheel.Approve();
    }

    /// <summary>
    /// Opens the build's test scene beside the boot scene, as the active scene, the way it is opened by hand for a
    /// test; in debug the level loop then plays it instead of a level.
    /// </summary>
    private static IEnumerator IE_OpenTestScene()
    {
        if (SceneCatalog.IndexOf(TestLevelScene) < 0 || SceneManager.IsLoaded(TestLevelScene)) yield break;
        var load = SceneManager.LoadAdditiveAsync(TestLevelScene);
        while (!load.IsDone) yield return null;
        SceneManager.SetActiveScene(load.Scene!);
    }

    /// <summary>Shows the tutorial acting out <paramref name="_game"/>'s gesture with its hint.</summary>
    public void ShowTutorial(MiniGame _game)
    {
        var tutorial = m_SwipeTutorial?.GetComponent<Pinwick.UI.SwipeTutorial>();
        if (tutorial != null) tutorial.Show(_game.m_TutorialGesture, _game.m_TutorialHint);
        ShowTutorial();
    }

    public void ShowTutorial()
    {
        if (m_SwipeTutorial == null) return;
        m_SwipeTutorial.SetActive(true);
        var tutorial = m_SwipeTutorial;
        Utilities.DelayedCall(3f, () =>
        {
            if (tutorial != null) tutorial.SetActive(false);
        });
    }
}
