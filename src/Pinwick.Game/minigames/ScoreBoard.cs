using System.Globalization;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>A side's score board that follows its real score each physics step and shows it with two digits at least.</summary>
public static class ScoreBoard
{
    /// <summary>Moves <paramref name="shown"/> towards <paramref name="total"/> by one step at <paramref name="speed"/> and shows it.</summary>
    public static float Follow(float shown, int total, float speed, WorldLabel? text)
    {
        float next = shown + (total - shown) * Math.Clamp(GameTime.FixedDeltaTime * speed, 0f, 1f);
        if (text != null) text.Text = next.ToString("00", CultureInfo.InvariantCulture);
        return next;
    }
}
