/*
 * Scores four times for the player at golf or skee-ball and checks that sound and haptic calls
 * follow their two settings independently. Each helper builds a fixture, attaches recording
 * backends through Listen, starts the match and scores directly on the player controller, so no
 * ball has to be thrown or putted. The recorders go back to the test, which reads them once the
 * fixture is disposed.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Device = Pinwick.Engine.Haptics;
using Sound = Pinwick.Engine.Audio;

namespace Pinwick.Tests.MiniGames;

/// <summary>The golf and skee-ball matches sound and buzz on their scores and results, within the player's switches.</summary>
public class BallGameFeedbackTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void FourScoresToAWinSoundAndBuzzOnlyWhileTheSwitchesAreOn(bool golf, bool sound, bool haptic)
    {
        var (audio, buzzer) = golf ? ScoreToAWinAtGolf(sound, haptic) : ScoreToAWinAtSkeeball(sound, haptic);

        // four scores and the win at least
        Assert.Equal(sound, audio.Plays.Count >= 5);
        // With the switch off, the comparison above only proves fewer than five plays, so silence
        // needs its own check.
        if (!sound) Assert.Empty(audio.Plays);
        Assert.Equal(haptic, buzzer.Calls.Count >= 5);
        if (!haptic) Assert.Empty(buzzer.Calls);
    }

    private static (SilentAudioBackend, SilentHapticBackend) ScoreToAWinAtGolf(bool sound, bool haptic)
    {
        using var f = new GolfFixture(rivalHitDelay: 1000f);
        var heard = Listen(sound, haptic);
        f.Start();
        // Four times 25 makes 100, the score that ends the match, so the win's own feedback is
        // recorded too.
        for (int i = 0; i < 4; i++) f.Player.Holed(25);
        f.Host.Step();
        Assert.False(f.Match.m_isActive);
        return heard;
    }

    private static (SilentAudioBackend, SilentHapticBackend) ScoreToAWinAtSkeeball(bool sound, bool haptic)
    {
        using var f = new SkeeballFixture();
        var heard = Listen(sound, haptic);
        f.Start();
        for (int i = 0; i < 4; i++) f.Player.Basket(25);
        f.Host.Step();
        Assert.False(f.Match.m_isActive);
        return heard;
    }

    /// <summary>Sets the player's switches and records what is played from here on.</summary>
    private static (SilentAudioBackend, SilentHapticBackend) Listen(bool sound, bool haptic)
    {
        var settings = PlayerData.Instance!.m_Data.m_Settings;
        (settings.m_IsSoundOn, settings.m_IsHapticOn) = (sound, haptic);
        // The same two objects go to the engine and to the caller, so later calls show up in the
        // returned pair.
        var heard = (new SilentAudioBackend(), new SilentHapticBackend());
        (Sound.Backend, Device.Backend) = heard;
        return heard;
    }
}
