using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// A side's row of scoreboard lights: copies of a light template under a placeholder, the first child of each copy
/// carrying the coloured part that shows whether the light is lit.
/// </summary>
public static class ScoreboardLights
{
    /// <summary>Adds <paramref name="count"/> unlit lights under <paramref name="placeholder"/>.</summary>
    public static void Create(Transform? placeholder, Prefab? light, Func<int> count, Color baseColor)
    {
        if (placeholder == null || light is null) return;
        for (int i = 0; i < count(); i++) SetColor(light.Instantiate(placeholder).Transform, baseColor);
    }

    /// <summary>Lights the first <paramref name="total"/> lights of the row (lit ones are set again).</summary>
    public static void Show(Transform? placeholder, int total, Color goalColor)
    {
        if (placeholder == null) return;
        for (int i = 0; i < total && i < placeholder.ChildCount; i++) SetColor(placeholder.GetChild(i), goalColor);
    }

    /// <summary>The colour shown by the light at <paramref name="index"/>.</summary>
    public static Color ColorOf(Transform placeholder, int index) => Face(placeholder.GetChild(index))?.Color ?? Color.Clear;

    private static void SetColor(Transform light, Color color)
    {
        var face = Face(light);
        if (face is not null) face.Color = color;
    }

    private static IColored? Face(Transform light) =>
        light.ChildCount == 0 ? null : light.GetChild(0).SceneObject.GetComponent<IColored>();
}
