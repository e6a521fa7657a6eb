using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>On phones and tablets, scales the interface by height on large screens (8.5 inches or more) and by width on smaller ones.</summary>
public sealed class CanvasScaleMatch : Behaviour
{
    public const float TabletDiagonalInches = 8.5f;

    protected override void OnEnabled()
    {
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null || !(OperatingSystem.IsAndroid() || OperatingSystem.IsIOS())) return;
        scaler.MatchWidthOrHeight = MatchFor(ScreenInfo.Width, ScreenInfo.Height, ScreenInfo.Dpi);
    }

    /// <summary>1 (match height) for a diagonal of 8.5 inches or more, else 0 (match width).</summary>
    public static float MatchFor(float width, float height, float dpi)
    {
        float diagonal = MathF.Sqrt(MathF.Pow(width / dpi, 2f) + MathF.Pow(height / dpi, 2f));
        return diagonal >= TabletDiagonalInches ? 1f : 0f;
    }
}
