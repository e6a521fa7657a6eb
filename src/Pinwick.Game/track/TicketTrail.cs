/*
 * Drops one small box at a time behind the runner while the runner is active and a trail kind is
 * chosen. OnFrame keeps the timer and picks the colour, Spawn builds the piece, and the piece's
 * own TrailTicket then moves, shrinks and destroys it.
 */
using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.Controllers;

/// <summary>Little tickets fluttering off behind the running runner, in ticket colours or a rainbow.</summary>
public sealed class TicketTrail : Behaviour
{
    public const float Interval = 0.07f;
    /// <summary>
    /// At one piece every 0.07 s, about ten are alive at once (0.7 / 0.07).
    /// </summary>
    public const float Life = 0.7f;

    public RunnerLook.Trail m_Kind;
    public PlayerController? m_Runner;
    public Color[] m_Tickets = [];
    public Color[] m_Rainbow = [];

    private float _wait;
    private int _next;

    protected override void OnFrame()
    {
        if (m_Kind == RunnerLook.Trail.None || m_Runner == null || !m_Runner.m_isActive) return;
        _wait -= GameTime.DeltaTime;
        if (_wait > 0f) return;
        // The wait restarts in full, so a long frame yields one piece and no burst to catch up.
        _wait = Interval;
        var colours = m_Kind == RunnerLook.Trail.Rainbow ? m_Rainbow : m_Tickets;
        if (colours.Length == 0) return;
        // The index carries on from piece to piece and wraps: three colours give 0, 1, 2, 0. The
        // check above keeps the remainder from dividing by zero.
        Spawn(colours[_next++ % colours.Length]);
    }

    private void Spawn(Color colour)
    {
        var piece = new SceneObject("TrailTicket");
        var side = GameRandom.Range(-0.6f, 0.6f);
        piece.Transform.Position = Transform.Position + Transform.Right * side + new Vector3(0f, GameRandom.Range(0.6f, 1.8f), 0f) - Transform.Forward * 0.8f;
        piece.Transform.Rotation = MathUtil.Euler(GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f), 0f);
        var shape = piece.AddComponent<ShapeRenderer>();
        shape.Shape = Primitive.Box;
        shape.Color = colour;
        // TrailTicket reads this scale before its first frame and shrinks from it.
        piece.Transform.LocalScale = new Vector3(0.45f, 0.05f, 0.28f);
        piece.AddComponent<TrailTicket>().m_Life = Life;
    }
}
