using System.Numerics;
using Pinwick.Bot;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The foam-dart gallery (see <see cref="MatchFixture{TGame}"/>); the rival's chance of aiming at a target is set for
/// every level.
/// </summary>
internal sealed class NerfFixture(float rivalChance = 0f)
    : MatchFixture<MiniGame_Nerf>(NerfTable.Template, remote => Tune(remote, rivalChance), settle: 1f)
{
    public Nerf_PlayerController Player => Match.m_Nerf_PlayerController!;
    public Nerf_RivalController Rival => Match.m_Nerf_RivalController!;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_NerfLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_NerfLevel = value;
    }

    /// <summary>Every dart fired so far by one side.</summary>
    public List<Nerf_Bullet> Darts(bool player) =>
        Match.GetComponentsInChildren<Nerf_Bullet>(true).Where(d => d.m_isPlayerBullet == player).ToList();

    protected override float StartTimeout => 1f;

    private static void Tune(RemoteVariables.Data remote, float rivalChance)
    {
        foreach (var level in remote.m_MiniGameLevelProperties_Nerf!) level.m_RivalChance = rivalChance;
    }

    /// <summary>A target in play, not yet struck, well inside the part of its lane the player's gun reaches.</summary>
    public Nerf_Target? OpenTarget() =>
        Match.m_Targets.FirstOrDefault(t => !t.m_isImpact && MathF.Abs(t.m_Center!.Position.X - 0.2f) < 1.6f);

    /// <summary>Turns a gun to where <paramref name="target"/> will be when a dart gets there, and fires it.</summary>
    public void ShootAt(Nerf_Shooter gun, Nerf_Target target)
    {
        var at = target.m_Center!.Position;
        float flight = Vector3.Distance(at, gun.m_BulletSpawnPoint!.Position) / DartSpeed(gun);
        float speed = Match.m_CurrentLevelProperty!.m_TargetMoveSpeed;
        gun.Transform.LookAt(at + target.Transform.Right * (speed * (flight + 0.04f)));
        gun.Shoot();
    }

    /// <summary>The speed a gun's dart leaves with (its push for one physics step on its mass).</summary>
    public static float DartSpeed(Nerf_Shooter gun)
    {
        var dart = gun.m_RefBullet!.Instantiate();
        float speed = gun.m_BulletSpeed * GameTime.FixedDeltaTime / dart.GetComponent<RigidBody>()!.Mass;
        dart.SetActive(false);
        return speed;
    }

    /// <summary>Holds a swipe for <paramref name="seconds"/>, the finger <paramref name="offset"/> pixels from where it touched.</summary>
    public void HoldSwipe(Vector2 offset, float seconds)
    {
        var from = new Vector2(540f, 700f);
        Fingers.Drag(from, from + offset, 3, release: false);
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) Fingers.Wait().Move(from + offset);
        Fingers.Wait().Up();
        Host.Step(Fingers.PendingFrames);
    }

    /// <summary>Starts the match and lets <paramref name="bot"/> play it through the fingers to its end (at most 60 s).</summary>
    public GameManager.State PlayWith(NerfBot bot, int seed)
    {
        var hands = new BotHands(Fingers, new Random(seed));
        Host.BeforeFrame += () =>
        {
            if (bot.IsPlaying) bot.EveryFrame(hands);
        };
        Start();
        Assert.True(Host.RunUntil(() => !Match.m_isActive, 60f), "the match never ended");
        Host.RunFor(0.1f);
        Assert.False(bot.IsPlaying);
        return Game.m_State;
    }
}
