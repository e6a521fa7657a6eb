using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// A spin gate: rows of two and three doors across the platform (the gate activates the one it needs), the wheel
/// above them, and for a finish gate the approach trigger, its camera and the place where the won game appears.
/// </summary>
public static class SpinGatePrefab
{
    /// <summary>How far before a finish gate its camera takes over.</summary>
    public const float CameraTriggerDistance = 22f;

    /// <summary>How far beyond a spin gate the table of its chosen game is set up.</summary>
    public const float MiniGameDistance = 16f;

    public static readonly Prefab Icon = new("PieChartIcon", BuildIcon);

    public static SpinGate Build(Transform at, bool finish)
    {
        var gate = at.SceneObject.AddComponent<SpinGate>();
        gate.m_isFinishGate = finish;
        gate.m_RefPieChartIcon = Icon;
        for (int doors = 2; doors <= 3; doors++) gate.m_SpinDoorTemplates.Add(DoorRow(at, doors, true));
        var wheel = WheelPrefab.Build(at, new Vector3(0f, DoorModel.Height + 1f + WheelPrefab.Radius, 1.5f),
            finish ? SpinWheel.SpinDirection.Right : SpinWheel.SpinDirection.Left);
        wheel.Wheel.m_SpinGate = gate;
        gate.m_SpinWheel = wheel.Wheel;
        gate.m_PieChart = wheel.Chart;
        gate.m_HideSpinWheelFeedbacks = Hide(at, wheel.Visual.SceneObject);
        gate.m_MiniGamePlaceholder = Shapes.Point(at, "MiniGamePlaceholder", new Vector3(0f, 0f, MiniGameDistance));
        if (finish) FinishParts(at, gate);
        return gate;
    }

    /// <summary>A row of <paramref name="count"/> doors across the platform; with triggers only when the run may reach it.</summary>
    public static SpinDoorTemplate DoorRow(Transform at, int count, bool withTriggers)
    {
        var row = Shapes.Point(at, $"Doors{count}", Vector3.Zero);
        var template = row.SceneObject.AddComponent<SpinDoorTemplate>();
        template.m_SpinDoorCount = count;
        float width = TrackScenery.PlatformWidth / count;
        for (int k = 0; k < count; k++)
        {
            var obj = Shapes.Point(row, $"Door{k}", new Vector3(-TrackScenery.PlatformWidth * 0.5f + (k + 0.5f) * width, 0f, 0f));
            var door = obj.SceneObject.AddComponent<SpinDoor>();
            var parts = DoorModel.Build(obj, width);
            door.m_Image = parts.Title;
            door.m_TotalAcceptedText = parts.Count;
            door.m_GlowFx = parts.Glow;
            door.m_Panel = parts.Panel;
            door.m_TicketAcceptedFeedbacks = Shapes.Pulse(obj, "AcceptedFx", parts.Count.Transform, 1.3f, 0.1f);
            TrackSounds.DoorFeed(door.m_TicketAcceptedFeedbacks);
            if (withTriggers) Shapes.Trigger(obj.SceneObject, CollisionChecker.SpinDoorTag, new Vector3(0f, DoorModel.Height * 0.5f, 0f), new Vector3(width - 0.2f, DoorModel.Height, 0.8f), door);
        }
        row.SceneObject.SetActive(false);
        return template;
    }

    public static FeedbackPlayer Hide(Transform at, SceneObject target)
    {
        var player = Shapes.Fx(at, "HideWheelFx");
        var hide = player.SceneObject.AddComponent<SetActiveFeedback>();
        hide.TargetObject = target;
        hide.StateOnPlay = SetActiveFeedback.States.SetInactive;
        return player;
    }

    private static void FinishParts(Transform at, SpinGate gate)
    {
        var approach = new SceneObject("SpinGate_Cam", at);
        approach.Transform.LocalPosition = new Vector3(0f, 0f, -CameraTriggerDistance);
        Shapes.Trigger(approach, CollisionChecker.SpinGateCamTag, new Vector3(0f, 1.5f, 0f), new Vector3(TrackScenery.PlatformWidth, 3f, 1f), gate);
        var cam = new SceneObject("SpinGate_VCam", at) { Tag = LevelManager.CameraTag }.AddComponent<VirtualCamera>();
        cam.Transform.LocalPosition = new Vector3(0f, DoorModel.Height + 4f, -22f);
        cam.LookAt = gate.m_SpinWheel!.Transform;
        cam.FieldOfView = 50f;
        gate.m_VCam = cam;
    }

    /// <summary>The icon on a wedge: its label (on the first child) shows the wedge's game icon.</summary>
    private static SceneObject BuildIcon()
    {
        var root = new SceneObject("PieChartIcon");
        var icon = root.AddComponent<PieChartDataIcon>();
        icon.m_Image = Shapes.Label(root.Transform, "Image", Vector3.Zero, string.Empty, 1.05f);
        return root;
    }
}
