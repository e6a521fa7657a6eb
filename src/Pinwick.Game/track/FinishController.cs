/*
 * Builds the tower by instantiating one prefab per box, then labels the boxes from the saved best
 * index and fits the wall to their number. Setup and the first frame both run the whole build,
 * which starts by destroying the previous boxes, so repeating it does not stack towers.
 * PlacementTicket later fills the boxes from the bottom of the list, one per call, using an index
 * kept between calls.
 */
using System.Numerics;
using Pinwick.Data;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// The finish tower: a column of numbered boxes, the lowest a fail area and the player's best box marked as the
/// high score. The placement of tickets is offered, though levels end through a mini-game.
/// </summary>
public sealed class FinishController : Behaviour
{
    public int m_Count = 100;
    public int m_FailCount = 2;
    public string m_Extantion = "Ft.";
    public float m_IncreaseType = 1f;
    public bool m_Reverse;
    public float m_BoxesSpace = 2.75f;
    public string m_FailAreaText = "FAIL";
    public Color m_HighScoreBoxColor = Color.Yellow;
    public string m_HighScoreBoxText = "High Score!";
    public Transform? m_Wall;
    public Transform? m_MultipliersPlaceholder;
    public List<VirtualCamera> m_VCams = new();
    public List<Color> m_CubeMaterials = new();
    public Prefab? m_RefFinishBox;
    public bool m_HightScoreBoxAvailable;
    public List<FinishBox> m_Boxes = new();
    public int m_LastPlacementFinishBoxIndex;

    protected override void OnBeforeFirstFrame() => SetupPlatform();

    public void Setup() => SetupPlatform();

    public void SetupPlatform()
    {
        Clear();
        int k = 0;
        float s = m_Reverse ? -1f : 1f;
        // Without a prefab the loop makes no boxes, and the steps after it cope with an empty
        // list.
        for (int i = 0; i < m_Count && m_RefFinishBox is not null; i++)
        {
            var obj = m_RefFinishBox.Instantiate(m_MultipliersPlaceholder);
            // With a spacing of 2.75, box 2 sits at 5.5, or at −5.5 when reversed.
            obj.Transform.LocalPosition = new Vector3(0f, s * m_BoxesSpace * i, 0f);
            var box = obj.GetComponent<FinishBox>()!;
            box.m_ListIndex = i;
            m_Boxes.Add(box);
            if (m_CubeMaterials.Count > 0 && Alive(box.m_MeshRenderer)) box.m_MeshRenderer!.Color = m_CubeMaterials[k];
            // Cycles through the colours: three of them give 0, 1, 2, 0 and so on. With none, k
            // stays 0 and the Count test above keeps it from being used.
            k = k + 1 < m_CubeMaterials.Count ? k + 1 : 0;
        }
        // Needs a second pass because a box's successor does not exist while the box is being
        // made; the last box gets no successor.
        for (int i = 0; i + 1 < m_Boxes.Count; i++) m_Boxes[i].m_NextFinishBox = m_Boxes[i + 1];
        SetupBoxes();
        if (!Alive(m_Wall)) return;
        m_Wall!.LocalPosition = new Vector3(0f, m_BoxesSpace * m_Count * -0.5f, -0.5f);
        m_Wall.LocalScale = new Vector3(15f, m_BoxesSpace * m_Count, 1f);
    }

    public void Clear()
    {
        foreach (var box in m_Boxes)
            if (Alive(box)) World.Destroy(box.SceneObject);
        m_Boxes.Clear();
    }

    public void SetupBoxes()
    {
        // −1 matches no box, so without player data none is marked as the high score.
        int best = PlayerData.Instance?.m_Data.m_CurrentHighFinishBoxIndex ?? -1;
        for (int i = 0; i < m_Count && i < m_Boxes.Count; i++)
        {
            var box = m_Boxes[i];
            // Tested before the best index, so a best box within the fail area stays a fail box
            // and is not marked.
            if (i < m_FailCount)
            {
                box.m_isFailArea = true;
                box.m_HighScore = false;
                box.SetText(m_FailAreaText);
            }
            else if (i == best) MarkHighScore(box);
            else
            {
                box.m_isFailArea = false;
                box.m_HighScore = false;
                // Values start one step above zero at index 0: with a step of 1, index 2 shows
                // "3Ft.".
                box.SetText(m_IncreaseType + m_IncreaseType * i, m_Extantion);
            }
        }
    }

    public void PlacementTicket(Ticket _ticket)
    {
        if (m_LastPlacementFinishBoxIndex >= m_Boxes.Count) return;
        _ticket.m_isActive = false;
        var seat = m_Boxes[m_LastPlacementFinishBoxIndex].m_TicketBase;
        if (Alive(seat))
        {
            _ticket.Transform.Position = seat!.Position;
            _ticket.Transform.LocalRotation = MathUtil.LookRotation(seat.Forward, Vector3.UnitY);
        }
        MoveCamera(2, _ticket.Transform.Position.Y);
        // Advances even when the box has no seat, so the next ticket goes to the next box.
        m_LastPlacementFinishBoxIndex++;
    }

    public FinishBox? GetHighScoreBox() => m_Boxes.Find(b => Alive(b) && b.m_HighScore);

    private void MarkHighScore(FinishBox box)
    {
        box.m_HighScore = true;
        if (Alive(box.m_MeshRenderer)) box.m_MeshRenderer!.Color = m_HighScoreBoxColor;
        if (Alive(box.m_Text)) box.m_Text!.Text = m_HighScoreBoxText;
        m_HightScoreBoxAvailable = true;
        MoveCamera(3, box.Transform.Position.Y);
    }

    private void MoveCamera(int index, float height)
    {
        // Cameras are picked by list position, so a shorter list or a destroyed camera just skips
        // the move.
        if (index >= m_VCams.Count || !Alive(m_VCams[index])) return;
        var cam = m_VCams[index].Transform;
        cam.Position = new Vector3(0f, height, cam.Position.Z);
    }
}
