/*
 * Registers a scene under its own name and boots it, which leads to Build placing the camera, the
 * track, the props along it and finally the interface. The track runs along positive z, and the
 * props are spaced by their z values: runner at 3, gates at 12, bar at 20, cabinet at 30. Movement
 * comes from the Bob and Spin components attached here, so nothing in this class runs per frame.
 * It keeps the interface's default QuitRequested, so the demo does not end a run by itself.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>An engine demo: a stretch of track with a runner, its tickets, a gate pair, a spinning bar and a cabinet.</summary>
internal sealed class DemoScene : IGameSession
{
    public const string SceneName = "DesktopDemo";

    private static readonly Color Track = new(0.9f, 0.88f, 0.97f);
    private static readonly Color Trim = new(0.6f, 0.55f, 0.85f);
    private static readonly Color Ticket = new(0.98f, 0.4f, 0.25f);
    private static readonly Color Warning = new(1f, 0.6f, 0.1f);

    public string StateName => "Demo";

    public void Start(DesktopOptions options, RunStats stats)
    {
        // The name is registered before it is loaded, because the load refers to the scene by that
        // name alone. Build is reached through this callback, not called directly.
        SceneCatalog.Register(SceneName, _ => Build());
        SceneManager.LoadBootScene(SceneName);
    }

    private static void Build()
    {
        SceneKit.MainCamera(new Vector3(0f, 7f, -7f), new Vector3(0f, 0f, 9f), 60f);
        SceneKit.Shape("Ground", Primitive.Plane, new Vector3(0f, -4f, 60f), new Vector3(400f, 1f, 400f), new Color(0.72f, 0.88f, 0.84f));
        SceneKit.Shape("Track", Primitive.Box, new Vector3(0f, -0.25f, 40f), new Vector3(6f, 0.5f, 90f), Track);
        // With scale as full size, the track's edges are at x = ±3 and each trim covers 2.95 to
        // 3.25, overlapping the edge slightly so no gap shows. Its top is at 0.25, a low kerb
        // above the track surface at 0.
        foreach (float x in new[] { -3.1f, 3.1f })
            SceneKit.Shape("Trim", Primitive.Box, new Vector3(x, -0.1f, 40f), new Vector3(0.3f, 0.7f, 90f), Trim);
        BuildRunner();
        BuildGates(12f);
        BuildSpinningBar(20f);
        BuildCabinet(new Vector3(0f, 0f, 30f));
        BuildScenery();
        DemoInterface.Build();
    }

    private static void BuildRunner()
    {
        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(0f, 0f, 3f);
        SceneKit.Shape("Body", Primitive.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.8f, 1.3f, 0.8f), new Color(0.25f, 0.45f, 1f), runner.Transform);
        SceneKit.Shape("Head", Primitive.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.7f, 0.7f, 0.7f), new Color(1f, 0.85f, 0.7f), runner.Transform);
        SceneKit.Label("12", new Vector3(0f, 2.6f, 0f), 0.6f, Color.White, runner.Transform);
        // Twelve tickets, matching the "12" on the label above the runner; the two are separate
        // literals and have to be changed together.
        for (int i = 0; i < 12; i++)
        {
            var ticket = SceneKit.Shape("Ticket", Primitive.Box, new Vector3(0f, 0.2f, -0.8f - 0.45f * i), new Vector3(0.7f, 0.12f, 0.38f), Ticket, runner.Transform);
            var sway = ticket.AddComponent<Bob>();
            // Sway grows along the tail: ticket 0 stays still and ticket 11 swings 0.44 to each
            // side. Each ticket also lags the one ahead by 0.06 of a cycle, so the motion travels
            // backwards as a wave instead of the row moving as one piece.
            sway.Amplitude = new Vector3(0.04f * i, 0f, 0f);
            sway.Phase = -0.06f * i;
        }
    }

    private static void BuildGates(float z)
    {
        var plus = SceneKit.Shape("Gate +", Primitive.Box, new Vector3(-1.5f, 1.2f, z), new Vector3(2.8f, 2.4f, 0.15f), new Color(0.2f, 0.85f, 0.75f, 0.55f));
        SceneKit.Label("+10", new Vector3(0f, 0.1f, -0.6f), 0.45f, Color.White, plus.Transform);
        var minus = SceneKit.Shape("Gate -", Primitive.Box, new Vector3(1.5f, 1.2f, z), new Vector3(2.8f, 2.4f, 0.15f), new Color(1f, 0.3f, 0.35f, 0.55f));
        SceneKit.Label("-5", new Vector3(0f, 0.1f, -0.6f), 0.45f, Color.White, minus.Transform);
        // The gates cover x from -2.9 to -0.1 and from 0.1 to 2.9, so three posts are enough: the
        // middle one closes the gap between them and serves both.
        foreach (float x in new[] { -3f, 0f, 3f })
            SceneKit.Shape("Post", Primitive.Cylinder, new Vector3(x, 1.2f, z), new Vector3(0.2f, 2.4f, 0.2f), Color.White);
    }

    private static void BuildSpinningBar(float z)
    {
        SceneKit.Shape("Hub", Primitive.Cylinder, new Vector3(0f, 0.4f, z), new Vector3(0.6f, 0.8f, 0.6f), new Color(0.3f, 0.3f, 0.35f));
        var bar = SceneKit.Shape("Bar", Primitive.Box, new Vector3(0f, 0.6f, z), new Vector3(5.5f, 0.35f, 0.35f), Warning);
        // One turn takes about 5.1 seconds (360 / 70). The bar reaches 2.75 from its centre, which
        // keeps it within the track's half width of 3.
        bar.AddComponent<Spin>().DegreesPerSecond = new Vector3(0f, 70f, 0f);
    }

    private static void BuildCabinet(Vector3 at)
    {
        SceneKit.Shape("Cabinet", Primitive.Box, at + new Vector3(0f, 1.5f, 0f), new Vector3(2.2f, 3f, 1.4f), new Color(0.55f, 0.2f, 0.75f));
        // The cabinet's front face is at z = -0.7 from its centre, on the side facing the camera.
        // The screen straddles that face, from -0.735 to -0.685, and the labels at -0.8 stand in
        // front of it so they are not hidden.
        var screen = SceneKit.Shape("Screen", Primitive.Box, at + new Vector3(0f, 2f, -0.71f), new Vector3(1.7f, 1.1f, 0.05f), new Color(0.2f, 0.9f, 1f));
        // Relies on Shape returning an object that carries a ShapeRenderer; without one this line
        // throws.
        screen.GetComponent<ShapeRenderer>()!.Unlit = true;
        SceneKit.Label("HOCKEY", at + new Vector3(0f, 2.25f, -0.8f), 0.35f, Color.White);
        SceneKit.Label("7/15", at + new Vector3(0f, 1.8f, -0.8f), 0.4f, Color.Yellow);
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = at + new Vector3(0f, 3.3f, -0.3f);
        var glow = lamp.AddComponent<GlowBillboard>();
        glow.Color = new Color(1f, 0.8f, 0.3f);
        glow.Size = 2.2f;
        glow.Intensity = 0.8f;
    }

    private static void BuildScenery()
    {
        var colors = new[] { new Color(1f, 0.35f, 0.5f), new Color(0.3f, 0.8f, 1f), new Color(1f, 0.85f, 0.2f), new Color(0.5f, 0.9f, 0.4f) };
        for (int i = 0; i < 10; i++)
        {
            // Even indices go left and odd ones right, while the remainders vary distance, height
            // and colour without randomness, so the scene is the same on each run. For i = 3 the
            // balloon is at (5, 2.5, 16) in the fourth colour, and its block at x = 5.5, z = 14
            // takes the first, because the block's colour index is one ahead and wraps.
            float side = i % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (5f + i % 3), 1.5f + i % 2, 4f + i * 4f);
            var balloon = SceneKit.Shape("Balloon", Primitive.Sphere, at, new Vector3(0.9f, 1.1f, 0.9f), colors[i % colors.Length]);
            var bob = balloon.AddComponent<Bob>();
            // Staggers the balloons by 0.17 of a cycle each so they do not rise and fall together.
            bob.Phase = i * 0.17f;
            SceneKit.Shape("String", Primitive.Cylinder, at - new Vector3(0f, 1.4f, 0f), new Vector3(0.03f, 1.8f, 0.03f), Color.White);
            SceneKit.Shape("Block", Primitive.Box, new Vector3(side * (4.5f + i % 2), -1.5f, 2f + i * 4f), new Vector3(1.5f, 2f + i % 3, 1.5f), colors[(i + 1) % colors.Length]);
        }
    }
}
