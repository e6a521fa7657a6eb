using System.Globalization;
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Game;

/// <summary>Turns a tap on the table into a swing of the player's hammer, at most once per 51 frames; shows the score.</summary>
public sealed class Whacamole_PlayerController : Behaviour
{
    /// <summary>Frames after an accepted tap during which taps are ignored.</summary>
    public const int TouchBlockFrames = 51;

    /// <summary>Where the hammer's swing point stands from the picked object (sideways and towards the player) and above the table.</summary>
    public static readonly Vector3 SwingOffset = new(-0.8f, 2f, -1.8f);

    public int m_Score;
    public MiniGame_Whacamole? m_MiniGame_Whacamole;
    public WorldLabel? m_ScoreText;
    public WorldLabel? m_MaxScoreText;
    public Transform? m_HitObjectFollow;
    public Transform? m_Table;
    public FeedbackPlayer? m_HitFeedback;
    public int _TouchTimer;
    public bool _TouchDisabled;

    private int _shownScore = -1;

    private static InputSystem Input => World.GetSystem<InputSystem>();

    protected override void OnEnabled() => Input.TouchUp += On_TouchUp;

    protected override void OnDisabled() => Input.TouchUp -= On_TouchUp;

    /// <summary>A lifted finger: any tap inside the play gate blocks the next ones; one on an object swings at it.</summary>
    public void On_TouchUp(TouchUpInfo gesture)
    {
        if (m_MiniGame_Whacamole == null || !m_MiniGame_Whacamole.m_IsPlayGateOpen || _TouchDisabled) return;
        _TouchDisabled = true;
        if (gesture.PickedObject is not { } picked || m_HitObjectFollow == null || m_Table == null) return;
        // sideways and back along the table's own axes, so a table turned with the track still swings true
        var point = picked.Transform.Position + m_Table.Right * SwingOffset.X + m_Table.Forward * SwingOffset.Z;
        m_HitObjectFollow.Position = new Vector3(point.X, m_Table.Position.Y + SwingOffset.Y, point.Z);
        if (m_HitFeedback == null) return;
        m_HitFeedback.Initialise();
        m_HitFeedback.PlayFeedbacks();
    }

    protected override void OnFrame()
    {
        if (m_ScoreText != null && _shownScore != m_Score)
        {
            m_ScoreText.Text = m_Score.ToString(CultureInfo.InvariantCulture);
            _shownScore = m_Score;
        }
        if (!_TouchDisabled) return;
        _TouchTimer += 1;
        if (_TouchTimer < TouchBlockFrames) return;
        _TouchDisabled = false;
        _TouchTimer = 0;
    }
}
