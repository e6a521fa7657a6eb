using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The whac-a-mole cabinet (see <see cref="MatchFixture{TGame}"/>) with a main camera shown through the table's
/// camera, so taps pick what they land on.
/// </summary>
internal sealed class WhacamoleFixture(int savedLevel = 0, float frameTime = 1f / 60f)
    : MatchFixture<MiniGame_Whacamole>(WhacamoleTable.Template, _ => SavedLevel = savedLevel, frameTime: frameTime, stage: MainCamera)
{
    public Whacamole_PlayerController Player => Match.m_Whacamole_PlayerController!;
    public Whacamole_RivalController Rival => Match.m_Whacamole_Rival1Controller!;
    public IEnumerable<Whacamole_Mole> Moles => Enumerable.Range(0, Match.m_HitObjects.Count).Select(i => Match.MoleAt(i)!);

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_WhacamoleLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_WhacamoleLevel = value;
    }

    private static void MainCamera() =>
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().SceneObject.AddComponent<CameraBrain>();

    /// <summary>Where <paramref name="world"/> shows on the screen.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the middle of hole <paramref name="hole"/> and plays the tap's frames.</summary>
    public void TapHole(int hole)
    {
        Fingers.Tap(ScreenOf(Match.m_HitObjects[hole].Transform.Position));
        Host.Step(Fingers.PendingFrames);
    }
}

/// <summary>A scripted person: taps each mole once it has been showing for a reaction time, while taps count.</summary>
internal static class WhacamolePlayer
{
    /// <summary>Plays until the match is decided or <paramref name="seconds"/> have passed; returns the state.</summary>
    public static GameManager.State Play(WhacamoleFixture f, float reaction, float seconds = 120f)
    {
        var seen = new Dictionary<int, float>();
        float end = GameTime.Time + seconds;
        while (f.Game.m_State == GameManager.State.Playing && GameTime.Time < end)
        {
            int? target = null;
            for (int hole = 0; hole < f.Match.m_HitObjects.Count; hole++)
            {
                var mole = f.Match.MoleAt(hole)!;
                if (WhacamoleModels.Height(mole) < 0.05f) seen.Remove(hole);
                else if (!seen.TryGetValue(hole, out float since)) seen[hole] = GameTime.Time;
                else if (!mole.m_IsHit && GameTime.Time - since >= reaction) target = hole;
            }
            if (target is { } hit && !f.Player._TouchDisabled) f.TapHole(hit);
            else f.Host.Step();
        }
        return f.Game.m_State;
    }
}
