/*
 * Wires up two finish decorations, each by adding its controller to the scene object of the
 * transform passed in, so the caller places the decoration by placing that transform. Tower gives
 * its controller a box prefab, a wall and a set of cameras. Pie gives its controller a prepared
 * door row for each count up to MaxPieDoors, plus a wheel with its chart and a place for the game.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>The finish decorations a level may carry beyond its finish gate: the tower of boxes and the finish pie.</summary>
public static class FinishPrefabs
{
    public const int TowerBoxes = 30;
    public const int MaxPieDoors = 8;

    public static readonly Prefab TowerBox = new("FinishBox", BuildBox);

    public static FinishController Tower(Transform at)
    {
        var tower = at.SceneObject.AddComponent<FinishController>();
        tower.m_Count = TowerBoxes;
        tower.m_IncreaseType = 1f;
        tower.m_FailAreaText = "FAIL";
        tower.m_HighScoreBoxColor = Palette.HighScoreBox;
        tower.m_CubeMaterials = [Palette.Tower, Palette.Scenery[0], Palette.Scenery[4]];
        tower.m_RefFinishBox = TowerBox;
        tower.m_MultipliersPlaceholder = Shapes.Point(at, "Boxes", new Vector3(0f, 1.4f, 0f));
        // The tower lays its wall out below its origin; turned half about X it stands behind the rising boxes.
        var wallFrame = Shapes.Point(tower.m_MultipliersPlaceholder, "WallFrame", Vector3.Zero);
        // A half turn about X negates local Y and Z: a wall laid out at (0, -5, 1) in this frame
        // stands at (0, 5, -1) under the placeholder.
        wallFrame.LocalRotation = MathUtil.Euler(180f, 0f, 0f);
        tower.m_Wall = Shapes.Box(wallFrame, "Wall", Vector3.Zero, Vector3.One, Palette.PlatformEdge).Transform;
        for (int i = 0; i < 4; i++)
        {
            var cam = new SceneObject($"TowerVCam{i}", at).AddComponent<VirtualCamera>();
            // All four cameras start at this same place; here they differ only in name and in
            // their order in the list.
            cam.Transform.LocalPosition = new Vector3(0f, 4f, -16f);
            tower.m_VCams.Add(cam);
        }
        return tower;
    }

    public static FinishController2 Pie(Transform at)
    {
        var pie = at.SceneObject.AddComponent<FinishController2>();
        pie.m_RefPieChartIcon = SpinGatePrefab.Icon;
        // Rows are added in ascending order and each also records its count in m_SpinDoorCount.
        // Passing false leaves out the door triggers, and DoorRow returns every row inactive, so
        // nothing shows until a row is switched on.
        for (int doors = 1; doors <= MaxPieDoors; doors++) pie.m_SpinDoorTemplates.Add(SpinGatePrefab.DoorRow(at, doors, false));
        var wheel = WheelPrefab.Build(at, new Vector3(0f, DoorModel.Height + 1f + WheelPrefab.Radius, 1.5f), SpinWheel.SpinDirection.Right);
        pie.m_SpinWheel = wheel.Wheel;
        pie.m_PieChart = wheel.Chart;
        pie.m_MiniGamePlaceholder = Shapes.Point(at, "MiniGamePlaceholder", new Vector3(0f, 0f, SpinGatePrefab.MiniGameDistance));
        return pie;
    }

    /// <summary>
    /// The cube's half depth and half height are both 1.25, so the text at z = -1.4 clears its
    /// front face and the ticket base at y = 1.3 sits just above its top.
    /// </summary>
    private static SceneObject BuildBox()
    {
        var root = new SceneObject("FinishBox");
        var box = root.AddComponent<FinishBox>();
        box.m_MeshRenderer = Shapes.Box(root.Transform, "Cube", Vector3.Zero, new Vector3(6f, 2.5f, 2.5f), Palette.Tower);
        box.m_Text = Shapes.Label(root.Transform, "Text", new Vector3(0f, 0f, -1.4f), string.Empty, 0.9f);
        box.m_TicketBase = Shapes.Point(root.Transform, "TicketBase", new Vector3(0f, 1.3f, 0f));
        return root;
    }
}
