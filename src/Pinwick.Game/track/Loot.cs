using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>Tickets lying on the track: a single one, or a stack of many shown by a model of its size.</summary>
public sealed class Loot : Behaviour
{
    public bool m_isMultiple;
    public int m_IncreaseValue = 1;
    public Transform? m_MeshPlaceholder;
    public List<Prefab> m_TicketStacks = new();
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_CollectFeedbacks;
    public bool m_isCollected;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        if (m_isMultiple && Alive(m_MeshPlaceholder)) ShowStack();
        m_SetupFeedbacks.Play();
    }

    /// <summary>Which of the six stack models shows a multiple loot of <paramref name="value"/> tickets.</summary>
    public static int StackModelIndex(int value) => value switch
    {
        <= 1 => 0,
        <= 5 => 1,
        <= 10 => 2,
        <= 15 => 3,
        <= 20 => 4,
        _ => 5,
    };

    public void Collect()
    {
        m_isCollected = true;
        var runner = LevelManager.Instance?.m_PlayerController;
        if (Alive(runner))
        {
            if (m_isMultiple) runner!.MultipleIncreaseTicket(m_IncreaseValue);
            else runner!.IncreaseTicket();
        }
        m_CollectFeedbacks.Play();
    }

    private void ShowStack()
    {
        foreach (var child in m_MeshPlaceholder!.Children.ToArray()) World.Destroy(child.SceneObject);
        int index = StackModelIndex(m_IncreaseValue);
        if (index >= m_TicketStacks.Count) return;
        var model = m_TicketStacks[index].Instantiate(m_MeshPlaceholder);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
