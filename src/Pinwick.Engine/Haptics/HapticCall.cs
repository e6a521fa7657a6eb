namespace Pinwick.Engine;

public enum HapticCallKind { Preset, Transient, Continuous, UpdateContinuous, StopContinuous, Pattern, Stop }

/// <summary>One call that reached the silent haptic backend; fields that do not apply to its kind are left at default.</summary>
public readonly record struct HapticCall(
    HapticCallKind Kind,
    HapticPreset Preset = HapticPreset.None,
    float Amplitude = 0f,
    float Frequency = 0f,
    float Duration = 0f,
    HapticPattern? Pattern = null);
