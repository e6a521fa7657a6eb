using System.Numerics;
using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.UI;

namespace Pinwick.Bot;

/// <summary>
/// A bot that plays whole levels through the same fingers a person uses: it taps the play buttons, steers the
/// runner by dragging, spins the wheel and approves its result, plays each match through its match bot, collects
/// the reward (now and then claims it), closes adverts and restarts after a failed level. A tool for demos and soak
/// runs: it reads the game's objects to decide, and changes nothing but the fingers.
/// </summary>
public sealed class AutoPlayer : WorldSystem
{
    private const int TapFinger = BotHands.TapFinger;
    private const int SteerFinger = 1;

    /// <summary>Pixels a steering finger moves at most per frame.</summary>
    private const float SteerStep = 60f;

    /// <summary>Metres from the wanted offset at which the runner counts as on its line and the finger is lifted.</summary>
    private const float OnLine = 0.25f;

    /// <summary>Seconds between two looks at the game (a steering finger still moves every frame).</summary>
    private const float ThinkInterval = 0.1f;

    /// <summary>Taps on the unlock-for-an-advert button of one completed screen before the bot gives up on it, as a person would when no advert comes.</summary>
    public const int AdUnlockTries = 3;

    private readonly ScriptedInput _fingers = new();
    private readonly Steering _steering = new();
    private readonly SceneComponents<AdOverlay> _overlays = new();
    private readonly SceneComponents<SpinWheel> _wheels = new();
    private readonly BotHands _hands;
    private Random _random = new(0);
    private Vector2? _steer;
    private PlayerController? _runner;
    private float? _target;
    private int _adUnlockTaps;


    /// <summary>Share of completed levels whose reward the bot claims through the chance meter's advert.</summary>
    public float ClaimChance { get; set; } = 0.25f;

    public AutoPlayer() => _hands = new BotHands(_fingers, _random);

    /// <summary>The games the bot can play, one player each.</summary>
    public BasketballBot Basketball { get; } = new();

    public GolfBot Golf { get; } = new();
    public AirhockeyBot Airhockey { get; } = new();
    public PongBot Pong { get; } = new();
    public WhacamoleBot Whacamole { get; } = new();

    public SkeeballBot Skeeball { get; } = new();

    public HorseRaceBot HorseRace { get; } = new();

    public NerfBot Nerf { get; } = new();

    private IEnumerable<MatchBot> MatchBots
    {
        get
        {
            yield return Basketball;
            yield return Golf;
            yield return Airhockey;
            yield return Pong;
            yield return Whacamole;
            yield return Skeeball;
            yield return HorseRace;
            yield return Nerf;
        }
    }

    /// <summary>Share of basketball swipes that go too far sideways and miss.</summary>
    public float MissChance
    {
        get => Basketball.MissChance;
        set => Basketball.MissChance = value;
    }

    /// <summary>Makes the bot the input's source in the current world; it plays while its fingers are that source.</summary>
    public static AutoPlayer Install(int seed)
    {
        var bot = World.GetSystem<AutoPlayer>();
        bot._random = new Random(seed);
        bot._hands.Random = bot._random;
        World.GetSystem<InputSystem>().Source = bot._fingers;
        return bot;
    }

    public override void Input()
    {
        if (!ReferenceEquals(World.GetSystem<InputSystem>().Source, _fingers)) return; // listed by the game's host, idle until installed
        var match = ActiveMatch();
        match?.EveryFrame(_hands);
        if (!_fingers.IsIdle) return;
        _hands.Pause -= GameTime.UnscaledDeltaTime;
        if (_hands.Pause <= 0f && GameManager.Instance is { } game)
        {
            _hands.Pause = ThinkInterval;
            Decide(game);
        }
        if (_fingers.IsIdle) MoveSteer();
    }

    private void Decide(GameManager game)
    {
        if (WatchAdvert()) return;
        if (game.m_State != GameManager.State.Completed) _adUnlockTaps = 0;
        switch (game.m_State)
        {
            case GameManager.State.WaitingTapToPlay:
            case GameManager.State.WaitingPlayerAct:
                Tap("OnClickPlayBtn");
                break;
            case GameManager.State.Playing:
                Play();
                break;
            case GameManager.State.Completed:
                Collect();
                break;
            case GameManager.State.Failed:
                Tap("OnClickRestartBtn");
                break;
        }
    }

    private void Play()
    {
        if (ActiveMatch() is { } match)
        {
            LiftSteer();
            match.Think(_hands);
            return;
        }
        if (_wheels.FirstActive(static w => w.m_isSpinMode) is not null)
        {
            Swipe(0f);
            return;
        }
        if (Tap("OnClickApplyMechanic")) return;
        var runner = LevelManager.Instance?.m_PlayerController;
        if (runner != null && runner.m_isActive && runner.m_AllowMove && runner.m_SplineController != null) Steer(runner);
        else LiftSteer();
    }

    /// <summary>A rewarded video is watched to its end; any other advert is closed.</summary>
    private bool WatchAdvert()
    {
        if (_overlays.FirstActive(static o => o.Current is not null)?.Current is not { } ad) return false;
        if (ad.Format != AdFormat.Rewarded) Tap("OnClickClose");
        return true;
    }

    /// <summary>Unlocks the next mini-game when offered (free, or for a rewarded video, a few tries), then takes the reward.</summary>
    private void Collect()
    {
        if (Tap("OnClickUnlockGameBtn")) return;
        if (_adUnlockTaps >= AdUnlockTries)
        {
            if (Tap("OnClickLoseItBtn")) return;
        }
        else if (Tap("OnClickUnlockGameBtnWithAds"))
        {
            _adUnlockTaps++;
            return;
        }
        bool claim = _random.NextDouble() < ClaimChance;
        if (claim && Tap("OnClickClaimBtn")) return;
        Tap("OnClickCollectBtn");
    }

    private MatchBot? ActiveMatch()
    {
        foreach (var bot in MatchBots)
            if (bot.IsPlaying) return bot;
        return null;
    }

    private void Swipe(float dx)
    {
        LiftSteer();
        var from = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.25f);
        _fingers.Swipe(from, from + new Vector2(dx, ScreenInfo.Height * 0.3f), 6, TapFinger);
        _hands.Pause = Math.Max(_hands.Pause, 0.3f);
    }

    /// <summary>Taps the button calling <paramref name="handler"/> when one is shown; true when it did.</summary>
    private bool Tap(string handler)
    {
        if (ScreenButtons.Find(handler) is not { } point) return false;
        LiftSteer();
        _fingers.Tap(point, TapFinger);
        _hands.Pause = 0.3f + 0.5f * (float)_random.NextDouble();
        return true;
    }

    /// <summary>Holds a finger on the track and picks the offset the runner should drift to.</summary>
    private void Steer(PlayerController runner)
    {
        var target = _steering.Target(runner);
        if (target is null || MathF.Abs(target.Value - runner.m_SplineController!.Offset) < OnLine)
        {
            LiftSteer();
            return;
        }
        _runner = runner;
        _target = target;
        if (_steer is not null) return;
        var start = new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.35f);
        if (!ScreenButtons.IsFree(start)) return;
        _steer = start;
        _fingers.Down(start, SteerFinger);
    }

    /// <summary>Moves the held finger so the runner drifts towards the wanted offset.</summary>
    private void MoveSteer()
    {
        if (_steer is not { } at || _target is not { } target || _runner == null || _runner.m_SplineController == null) return;
        // the runner's offset falls by (pixels × sensitivity × fixed step) for every pixel dragged to the right
        float perPixel = _runner.m_SwipeMotionSensitivity * GameTime.FixedDeltaTime;
        float pixels = perPixel <= 0f ? 0f : -(target - _runner.m_SplineController.Offset) / perPixel;
        float step = Math.Clamp(pixels, -SteerStep, SteerStep);
        if (MathF.Abs(step) < 1f) return;
        var next = at + new Vector2(step, 0f);
        if (next.X < 0f || next.X > ScreenInfo.Width)
        {
            LiftSteer();
            return;
        }
        _steer = next;
        _fingers.Move(next, SteerFinger);
    }

    private void LiftSteer()
    {
        _target = null;
        if (_steer is null) return;
        _fingers.Up(SteerFinger);
        _steer = null;
    }
}
