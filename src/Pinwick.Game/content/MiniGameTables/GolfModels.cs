using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The parts of the golf green: the ball, the hole with its flag and points, a golfer with its putter, the aim dots.</summary>
public static class GolfModels
{
    public const float BallRadius = 0.14f;
    public const float HoleRadius = 0.25f;

    /// <summary>The ball's mass and its rolling drag: the roll's length grows in step with the strike.</summary>
    public const float BallMass = 0.5f;
    public const float BallDrag = 1.6f;

    public static readonly Color Grass = Color.FromHex("#3FBF5A");
    public static readonly Color Fringe = Color.FromHex("#8BE07A");
    public static readonly Color Cup = Color.FromHex("#24303A");
    public static readonly Color Flag = Color.FromHex("#FF3B5C");
    public static readonly Color Club = Color.FromHex("#C9D2E3");

    /// <summary>Slick, so the drag alone slows the ball and its roll grows in step with the strike; a little bouncy.</summary>
    private static readonly SurfaceMaterial BallSurface = new(0.05f, 0.3f);

    public static Prefab Ball(string name, Color color) => new(name, () =>
    {
        var made = TableBall.Build(name, BallRadius, BallMass, color, BallSurface);
        made.Body.Drag = BallDrag;
        made.Body.AngularDrag = BallDrag;
        var ball = made.Root.AddComponent<Golf_Ball>();
        ball.m_SpawnFeedbacks = made.SpawnFx;
        ball.m_DestroyFeedbacks = made.DropFx;
        return made.Root;
    });

    /// <summary>
    /// The hole at <paramref name="at"/> on the green's surface: the cup and its white lip, the flag with the points
    /// above it, and the "Golf_Hole" volume whose top just reaches the surface, so a ball counts once it is over the cup.
    /// </summary>
    public static Golf_Hole Hole(Transform green, Vector3 at, int points)
    {
        var root = Shapes.Point(green, "Hole", at);
        var hole = root.SceneObject.AddComponent<Golf_Hole>();
        hole.m_Score = points;
        var look = Shapes.Point(root, "Look", Vector3.Zero);
        Shapes.Add(look, "Lip", Primitive.Cylinder, new(0f, 0.004f, 0f), new(HoleRadius * 2.3f, 0.01f, HoleRadius * 2.3f), Color.White).Unlit = true;
        Shapes.Add(look, "Cup", Primitive.Cylinder, new(0f, 0.008f, 0f), new(HoleRadius * 2f, 0.012f, HoleRadius * 2f), Cup).Unlit = true;
        var flag = Shapes.Point(look, "Flag", Vector3.Zero);
        Shapes.Add(flag, "Pole", Primitive.Cylinder, new(0f, 0.95f, 0f), new(0.05f, 1.9f, 0.05f), Color.White);
        Shapes.Box(flag, "Cloth", new(0.32f, 1.68f, 0f), new(0.62f, 0.4f, 0.03f), Flag).Unlit = true;
        hole.m_ScoreText = Shapes.Label(flag, "Points", new(0f, 2.35f, 0f), points.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.75f, Palette.Peg);
        var cup = new SceneObject("CupVolume", root);
        Shapes.Trigger(cup, Golf_Ball.HoleTag, new(0f, -0.04f, 0f), new(0.32f, 0.12f, 0.32f), hole);
        hole.m_HoledFeedbacks = TableFx.Pulse(root, "HoledFx", flag, 1.35f, 0.35f);
        hole.m_RePosFeedbacks = BallGameFx.With(TableFx.Pop(root, "RePosFx", look, 0.25f), Screens.InterfaceSounds.Pop, HapticPreset.None, 0.4f);
        return hole;
    }

    /// <summary>
    /// A golfer standing beside the ball, facing across the line of the shot; its model turns about the ball and its
    /// putter hangs from the hands at the club pivot. Returns the model and the pivot.
    /// </summary>
    public static (Transform Model, Transform Pivot) Golfer(Transform side, Vector3 ball, Color shirt, Color cap)
    {
        var model = Shapes.Point(side, "Golfer", ball);
        var figure = Shapes.Point(model, "Figure", new(-0.62f, 0f, 0f));
        figure.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        foreach (float z in new[] { -0.13f, 0.13f })
            Shapes.Add(figure, "Leg", Primitive.Capsule, new(z, 0.38f, 0f), new(0.2f, 0.8f, 0.2f), Palette.LabelOutline);
        Shapes.Add(figure, "Body", Primitive.Capsule, new(0f, 1.05f, 0f), new(0.55f, 0.8f, 0.4f), shirt);
        Shapes.Add(figure, "Head", Primitive.Sphere, new(0f, 1.6f, 0.02f), new(0.42f), Palette.Skin);
        Shapes.Add(figure, "Cap", Primitive.Cylinder, new(0f, 1.76f, 0.02f), new(0.44f, 0.1f, 0.44f), cap);
        Shapes.Box(figure, "Visor", new(0f, 1.74f, 0.26f), new(0.36f, 0.04f, 0.2f), cap);
        var pivot = Shapes.Point(model, "ClubPivot", new(-0.3f, 0.95f, 0f));
        foreach (float z in new[] { -0.14f, 0.14f })
            Stick(model, "Arm", new(-0.55f, 1.28f, z), new(-0.3f, 0.95f, 0f), 0.12f, shirt);
        Shapes.Add(pivot, "Hands", Primitive.Sphere, Vector3.Zero, new(0.14f), Palette.Skin);
        var head = new Vector3(0.26f, -0.88f, -0.22f);
        Stick(pivot, "Shaft", new(0f, 0.05f, 0f), head, 0.035f, Club);
        Shapes.Box(pivot, "ClubHead", head + new Vector3(0.06f, 0f, 0f), new(0.26f, 0.07f, 0.08f), Club);
        return (model, pivot);
    }

    /// <summary>The aim indicator at the ball: hidden until the player drags, its dots laid out while aiming.</summary>
    public static Transform AimDots(Transform side, Vector3 at, int count)
    {
        var indicator = Shapes.Point(side, "BallIndicator", at);
        for (int i = 1; i <= count; i++)
            Shapes.Add(indicator, "Dot", Primitive.Sphere, new(0f, 0f, 0.3f * i), new(0.15f), Color.White).Unlit = true;
        indicator.SceneObject.SetActive(false);
        return indicator;
    }

    /// <summary>Weak drags show green dots, fair ones yellow, the strongest red.</summary>
    public static Gradient StrengthColours() => new(
        [new(0f, Color.FromHex("#4CFF7A")), new(0.5f, Color.FromHex("#FFE14D")), new(1f, Color.FromHex("#FF4D4D"))],
        [new(0f, 1f), new(1f, 1f)]);

    /// <summary>A round stick from <paramref name="from"/> to <paramref name="to"/> (local points of <paramref name="parent"/>).</summary>
    private static void Stick(Transform parent, string name, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        var stick = Shapes.Add(parent, name, Primitive.Cylinder, (from + to) * 0.5f, new(thickness, along.Length(), thickness), color).Transform;
        var axis = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(along));
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, Vector3.Normalize(along)), -1f, 1f));
        if (axis.LengthSquared() > 1e-8f) stick.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
