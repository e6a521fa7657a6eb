using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Core.LevelLoop;

/// <summary>One step of the level loop: waits, announces its start, runs its action, waits, announces its end.</summary>
public sealed class State : DataAsset
{
    public Action? onStart;
    public Action? onEnd;
    public StateAction m_Action = null!;
    public State? m_NextState;
    public float m_StartDelay;
    public float m_EndDelay;

    /// <summary>Runs the state once. The driver reads <see cref="m_NextState"/> only after this ends.</summary>
    public IEnumerator DoAction()
    {
        if (m_StartDelay > 0f) yield return Wait.Seconds(m_StartDelay);
        onStart?.Invoke();
        yield return m_Action.Action();
        if (m_EndDelay > 0f) yield return Wait.Seconds(m_EndDelay);
        onEnd?.Invoke();
    }

    public void Reset() => m_Action.Reset();

    /// <summary>Validation predicate for authored references.</summary>
    public static bool MustBeNotNull(DataAsset? asset) => EngineObject.Alive(asset);
}
