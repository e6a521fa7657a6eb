/*
 * Turns a play into calls on Haptics, picked by HapticMethod once Active and the player's haptic
 * switch allow it. Presets, transients and patterns are single calls; a continuous vibration needs
 * a routine that feeds it new curve values each frame until its time is up or it is stopped.
 * Whether one is playing, and since when, is shared by the feedbacks of a world, so a feedback set
 * to Stop can end a vibration that another one started.
 */
using System.Collections;
using System.Numerics;
using Pinwick.Core.Settings;
using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>
/// Vibrates: a preset, a transient, a continuous vibration shaped by two curves, a wave-form pattern, an advanced
/// transient, or a stop of the running continuous vibration. Silent while the player's haptic switch is off.
/// </summary>
public sealed class PinwickFeedbackHaptics : Feedback
{
    public enum HapticMethods
    {
        NativePreset = 0,
        Transient = 1,
        Continuous = 2,
        AdvancedPattern = 3,
        Stop = 4,
        AdvancedTransient = 5,
        AdvancedContinuous = 6,
    }

    public enum Timescales
    {
        ScaledTime = 0,
        UnscaledTime = 1,
    }

    public HapticMethods HapticMethod = HapticMethods.NativePreset;
    public HapticPreset HapticType = HapticPreset.None;
    public float TransientIntensity = 1f;
    public float TransientSharpness = 1f;
    public bool ATVibrateIOS = true;
    public float ATIOSIntensity = 1f;
    public float ATIOSSharpness = 1f;
    public bool ATVibrateAndroid = true;
    public bool ATVibrateAndroidIfNoSupport;
    public float ATAndroidIntensity = 1f;
    public float ATAndroidSharpness = 1f;
    public bool ATRumble = true;
    public float ATRumbleIntensity = 1f;
    public float ATRumbleSharpness = 1f;
    public int ATRumbleControllerID = -1;
    public float InitialContinuousIntensity = 1f;
    public AnimationCurve ContinuousIntensityCurve = AnimationCurve.FromPoints((0f, 1f), (1f, 1f));
    public float InitialContinuousSharpness = 1f;
    public AnimationCurve ContinuousSharpnessCurve = AnimationCurve.FromPoints((0f, 1f), (1f, 1f));
    public float ContinuousDuration = 1f;
    public bool APVibrateIOS = true;
    public string? AHAPFileForIOS;
    public bool APVibrateAndroid = true;
    public bool APVibrateAndroidIfNoSupport;
    public HapticWaveForm? AndroidWaveFormFile;
    public bool APRumble = true;
    public RumbleWaveForm? RumbleWaveFormFile;
    public int AndroidRepeat = -1;
    public int RumbleRepeat = -1;
    public HapticPreset OldIOSFallback = HapticPreset.Selection;
    public Timescales Timescale = Timescales.UnscaledTime;
    public bool AllowRumble = true;
    public int ControllerID = -1;

    private static readonly WorldLocal<Continuous> Shared = new(static () => new Continuous());

    /// <summary>Shared by every haptic feedback of the world: at most one continuous vibration counts as playing.</summary>
    public static bool ContinuousPlaying
    {
        get => Shared.Value.Playing;
        set => Shared.Value.Playing = value;
    }

    /// <summary>
    /// Start time of the shared vibration, on the clock of the feedback that started it. A later
    /// start overwrites it, and a loop still running then measures from the new time.
    /// </summary>
    public static float ContinuousStartedAt
    {
        get => Shared.Value.StartedAt;
        set => Shared.Value.StartedAt = value;
    }

    /// <summary>
    /// Strength comes from the fields of the chosen method; position and intensity do not change
    /// it.
    /// </summary>
    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (!Active || !FeedbackSettings.IsHapticOn) return;
        switch (HapticMethod)
        {
            case HapticMethods.NativePreset:
                Haptics.Play(HapticType);
                break;
            case HapticMethods.Transient:
                Haptics.Transient(TransientIntensity, TransientSharpness);
                break;
            case HapticMethods.Continuous:
                StartFeedbackRoutine(ContinuousHapticsCoroutine());
                break;
            case HapticMethods.AdvancedPattern:
                PlayAdvancedPattern();
                break;
            case HapticMethods.Stop:
                StopContinuous();
                break;
            case HapticMethods.AdvancedTransient:
                PlayAdvancedTransient();
                break;
        }
    }

    /// <summary>Plays the haptic settings' sound for <see cref="HapticType"/> on a short-lived source.</summary>
    public void PlayHapticSound()
    {
        var clip = HapticSettings.Instance?.SoundFor(HapticType);
        if (clip is null) return;
        var host = new SceneObject("HapticSound");
        var source = host.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        World.Destroy(host, 1f);
    }

    private float Now => Timescale == Timescales.UnscaledTime ? GameTime.UnscaledTime : GameTime.Time;

    /// <summary>
    /// Starts the vibration, then updates it each frame until the shared flag drops or the duration
    /// has passed. A duration of 0 skips the loop, so the vibration is started and stopped at once
    /// and Remap never divides by zero.
    /// </summary>
    private IEnumerator ContinuousHapticsCoroutine()
    {
        // The start time must be set before elapsed is first read, or elapsed would count from an
        // earlier vibration.
        ContinuousStartedAt = Now;
        ContinuousPlaying = true;
        float elapsed = Now - ContinuousStartedAt;
        Haptics.Continuous(InitialContinuousIntensity, InitialContinuousSharpness, ContinuousDuration);
        // The test uses the elapsed time of the previous pass, so the last update can lie just
        // past the end: with a duration of 1, a pass at 0.99 lets one more run at 1.01, and the
        // curves are evaluated at 1.01.
        while (ContinuousPlaying && elapsed < ContinuousDuration)
        {
            elapsed = Now - ContinuousStartedAt;
            float u = Remap(elapsed, 0f, ContinuousDuration, 0f, 1f);
            Haptics.UpdateContinuous(ContinuousIntensityCurve.Evaluate(u), ContinuousSharpnessCurve.Evaluate(u));
            yield return null;
        }
        // Does nothing if a Stop feedback has already cleared the flag, which is also what ended
        // the loop.
        StopContinuous();
    }

    /// <summary>
    /// The flag guards the call, so a vibration that ends by itself and is also stopped from
    /// elsewhere reaches Haptics.StopContinuous once.
    /// </summary>
    private static void StopContinuous()
    {
        if (!ContinuousPlaying) return;
        ContinuousPlaying = false;
        Haptics.StopContinuous();
    }

    /// <summary>The phone's wave form when it may vibrate, else the controller's; nothing without a wave form.</summary>
    private void PlayAdvancedPattern()
    {
        // An enabled phone without a wave form falls through to the controller's branch.
        if (APVibrateAndroid && AndroidWaveFormFile is { } phone)
            Haptics.Pattern(HapticPattern.FromWaveform(phone.m_Pattern, phone.m_Amplitudes, AndroidRepeat));
        else if (APRumble && RumbleWaveFormFile is { } rumble)
            Haptics.Pattern(HapticPattern.FromWaveform(rumble.m_Pattern, rumble.CombinedAmplitudes(), RumbleRepeat));
    }

    /// <summary>
    /// Unlike the pattern, this chooses by switches alone: the controller's values are used only
    /// while ATVibrateAndroid is off, and with both off nothing plays.
    /// </summary>
    private void PlayAdvancedTransient()
    {
        if (ATVibrateAndroid) Haptics.Transient(ATAndroidIntensity, ATAndroidSharpness);
        else if (ATRumble) Haptics.Transient(ATRumbleIntensity, ATRumbleSharpness);
    }

    /// <summary>
    /// Maps x linearly from a..b to c..d without clamping: 0.5 from 0..2 to 0..1 gives 0.25. a and
    /// b must differ.
    /// </summary>
    public static float Remap(float x, float a, float b, float c, float d) => (x - a) / (b - a) * (d - c) + c;

    /// <summary>The world's one continuous vibration of the haptic feedbacks.</summary>
    private sealed class Continuous
    {
        public bool Playing;
        public float StartedAt;
    }
}
