using System.Globalization;
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The parts of the skee-ball alley: the ball, a scoring hole with its rim and value, a bowler figure.</summary>
public static class SkeeballModels
{
    public const float BallRadius = 0.15f;

    /// <summary>How deep a hole's cup reaches below the target face.</summary>
    public const float CupDepth = 0.32f;

    /// <summary>How far the lip of the wide slot stands up from the face.</summary>
    public const float LipHeight = 0.12f;

    public const float BallMass = 0.8f;

    public static readonly Color Wood = Color.FromHex("#D9A066");
    public static readonly Color WoodDark = Color.FromHex("#9C6B3F");
    public static readonly Color Pit = Color.FromHex("#2B2140");

    private static readonly SurfaceMaterial BallSurface = new(0.1f, 0.35f);
    private static readonly SurfaceMaterial RimSurface = new(0.2f, 0.4f);

    public static Prefab Ball(string name, Color color) => new(name, () =>
    {
        var made = TableBall.Build(name, BallRadius, BallMass, color, BallSurface);
        made.Body.Drag = 0.05f;
        made.Body.AngularDrag = 0.2f;
        var ball = made.Root.AddComponent<Skeeball_Ball>();
        ball.m_SpawnFeedbacks = made.SpawnFx;
        ball.m_DestroyFeedbacks = made.DropFx;
        return made.Root;
    });

    /// <summary>
    /// A scoring hole in the target face at <paramref name="at"/> (face axes: x across, z up the face, y out of it)
    /// with an opening of <paramref name="size"/>: a cup below the face whose walls are the rim tagged
    /// "Skeeball_Hole", the "Skeeball_Hoop" volume at its bottom, a coloured ring around the opening and the value.
    /// A ball that runs fast over the opening skips it; a slow one drops in.
    /// </summary>
    public static Skeeball_Hole Hole(Transform face, Vector3 at, Vector2 size, int points, Color ring)
    {
        var root = Shapes.Point(face, "Hole" + points, at);
        var hole = root.SceneObject.AddComponent<Skeeball_Hole>();
        hole.m_Score = points;
        var cup = Shapes.Point(root, "Cup", Vector3.Zero);
        float half = CupDepth * 0.5f;
        (Vector3 Position, Vector3 Size)[] walls =
        [
            (new(-size.X * 0.5f - 0.05f, -half, 0f), new(0.1f, CupDepth, size.Y + 0.2f)),
            (new(size.X * 0.5f + 0.05f, -half, 0f), new(0.1f, CupDepth, size.Y + 0.2f)),
            (new(0f, -half, -size.Y * 0.5f - 0.05f), new(size.X, CupDepth, 0.1f)),
            (new(0f, -half, size.Y * 0.5f + 0.05f), new(size.X, CupDepth, 0.1f)),
            (new(0f, -CupDepth - 0.05f, 0f), new(size.X, 0.1f, size.Y)),
        ];
        foreach (var (position, extent) in walls) Rim(cup, hole, position, extent);
        bool round = size.X < 1f;
        // the wide slot has a raised lip on its low side that stops the balls rolling back down the face
        if (!round) Shapes.Box(Rim(cup, hole, new(0f, LipHeight * 0.5f, -size.Y * 0.5f - 0.05f), new(size.X, LipHeight, 0.1f)), "Lip", Vector3.Zero, Vector3.One, ring);
        var hoop = new SceneObject("Hoop", root);
        Shapes.Trigger(hoop, Skeeball_Ball.HoopTag, new(0f, -CupDepth + 0.06f, 0f), new(size.X, 0.12f, size.Y), hole);
        var look = Shapes.Point(root, "Look", Vector3.Zero);
        var shape = round ? Primitive.Cylinder : Primitive.Box;
        var band = round ? new Vector3(size.X * 1.45f, 0.008f, size.Y * 1.45f) : new Vector3(size.X, 0.008f, size.Y + 0.14f);
        var opening = round ? new Vector3(size.X * 1.05f, 0.01f, size.Y * 1.05f) : new Vector3(size.X, 0.01f, size.Y);
        Shapes.Add(look, "Ring", shape, new(0f, 0.004f, 0f), band, ring).Unlit = true;
        Shapes.Add(look, "Opening", shape, new(0f, 0.01f, 0f), opening, Pit).Unlit = true;
        hole.m_ScoreText = Shapes.Label(root, "Value", new(0f, 0.12f, 0f), points.ToString(CultureInfo.InvariantCulture), 0.3f, Palette.Peg);
        hole.m_ImpactBallFeedbacks = BallGameFx.Knock(TableFx.Pulse(root, "ImpactFx", look, 1.06f, 0.15f));
        hole.m_BasketFeedbacks = TableFx.Pulse(root, "BasketFx", hole.m_ScoreText.Transform, 1.8f, 0.4f);
        return hole;
    }

    /// <summary>One wall of a hole's cup: solid, tagged as its rim, linked to its hole.</summary>
    private static Transform Rim(Transform cup, Skeeball_Hole hole, Vector3 position, Vector3 size)
    {
        var wall = new SceneObject("RimWall", cup) { Tag = Skeeball_Ball.RimTag };
        wall.Transform.LocalPosition = position;
        wall.Transform.LocalScale = size;
        var solid = wall.AddComponent<BoxCollider>();
        solid.Size = Vector3.One;
        solid.Material = RimSurface;
        wall.AddComponent<PathFinder>().m_TargetScript = hole;
        return wall.Transform;
    }

    /// <summary>A bowler standing beside the alley's start, <paramref name="outward"/> −1 left or 1 right; returns it.</summary>
    public static Transform Bowler(Transform side, Color shirt, float outward)
    {
        var figure = Shapes.Point(side, "Bowler", new(outward * 1.4f, 0f, 1.1f));
        Shapes.Add(figure, "Body", Primitive.Capsule, new(0f, 0.8f, 0f), new(0.6f, 1.6f, 0.6f), shirt);
        Shapes.Add(figure, "Head", Primitive.Sphere, new(0f, 1.85f, 0f), new(0.5f), Palette.Skin);
        return figure;
    }
}
