namespace Pinwick.Engine;

/// <summary>
/// Makes the game's short effect sounds in code, as mono PCM, so every run has them without sound files.
/// The sounds are the same on every call (noise comes from a fixed seed, not from the game's random source).
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    private enum Wave { Sine, Square, Triangle }

    /// <summary>A short bright tick (buttons, the wheel's pointer).</summary>
    public static AudioClip Click() => Build("click", 0.03f, buffer => Tone(buffer, 0f, 0.03f, 2200f, 2200f, 0.6f, Wave.Triangle));

    /// <summary>A falling blip (tickets joining, bubbles).</summary>
    public static AudioClip Pop() => Build("pop", 0.09f, buffer => Tone(buffer, 0f, 0.09f, 900f, 250f, 0.8f, Wave.Sine));

    /// <summary>A low, dull knock (a hit that costs something).</summary>
    public static AudioClip Thud() => Build("thud", 0.18f, buffer =>
    {
        Tone(buffer, 0f, 0.18f, 160f, 60f, 0.9f, Wave.Sine);
        Tone(buffer, 0f, 0.05f, 420f, 120f, 0.3f, Wave.Triangle);
    });

    /// <summary>A short falling buzz (a loss, a wrong choice).</summary>
    public static AudioClip Buzz() => Build("buzz", 0.22f, buffer => Tone(buffer, 0f, 0.22f, 330f, 180f, 0.45f, Wave.Square));

    /// <summary>Three quick rising bell notes (arriving somewhere, a result).</summary>
    public static AudioClip Chime() => Build("chime", 0.5f, buffer =>
    {
        float[] notes = [784f, 988f, 1319f];
        for (int n = 0; n < notes.Length; n++) Tone(buffer, n * 0.08f, 0.5f - n * 0.08f, notes[n], notes[n], 0.35f, Wave.Sine);
    });

    /// <summary>Two rising notes (coins, rewards).</summary>
    public static AudioClip Coin() => Build("coin", 0.32f, buffer =>
    {
        Tone(buffer, 0f, 0.08f, 988f, 988f, 0.45f, Wave.Square);
        Tone(buffer, 0.07f, 0.25f, 1319f, 1319f, 0.45f, Wave.Square);
    });

    /// <summary>A swelling and fading rush of noise (throws, swipes).</summary>
    public static AudioClip Whoosh() => Build("whoosh", 0.35f, buffer =>
    {
        var noise = new Random(7);
        float smooth = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)buffer.Length;
            float cutoff = 0.05f + 0.25f * MathF.Sin(MathF.PI * t);
            smooth += cutoff * ((float)noise.NextDouble() * 2f - 1f - smooth);
            buffer[i] += smooth * MathF.Sin(MathF.PI * t) * 1.6f;
        }
    });

    /// <summary>A rising major arpeggio (a won match).</summary>
    public static AudioClip Win() => Build("win", 0.75f, buffer =>
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int n = 0; n < notes.Length; n++)
            Tone(buffer, n * 0.12f, n == notes.Length - 1 ? 0.39f : 0.14f, notes[n], notes[n], 0.4f, Wave.Triangle);
    });

    /// <summary>A falling, sagging phrase (a lost match).</summary>
    public static AudioClip Lose() => Build("lose", 0.8f, buffer =>
    {
        float[] notes = [392f, 349.23f, 311.13f];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            Tone(buffer, n * 0.18f, last ? 0.44f : 0.2f, notes[n], last ? notes[n] * 0.9f : notes[n], 0.4f, Wave.Square);
        }
    });

    private static AudioClip Build(string name, float seconds, Action<float[]> fill)
    {
        var buffer = new float[(int)(seconds * SampleRate)];
        fill(buffer);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        return new AudioClip(name, buffer, SampleRate);
    }

    /// <summary>Adds a note gliding from one frequency to another, with a quick attack and an exponential decay.</summary>
    private static void Tone(float[] buffer, float start, float seconds, float fromHz, float toHz, float gain, Wave wave)
    {
        int first = (int)(start * SampleRate);
        int count = Math.Min((int)(seconds * SampleRate), buffer.Length - first);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)count;
            phase += (fromHz + (toHz - fromHz) * t) / SampleRate;
            float cycle = (float)(phase - Math.Floor(phase));
            float value = wave switch
            {
                Wave.Square => cycle < 0.5f ? 0.7f : -0.7f,
                Wave.Triangle => 1f - 4f * MathF.Abs(cycle - 0.5f),
                _ => MathF.Sin(MathF.Tau * cycle),
            };
            float envelope = MathF.Min(1f, i / (0.004f * SampleRate)) * MathF.Exp(-4f * t);
            buffer[first + i] += value * envelope * gain;
        }
    }
}
