using System.Collections;
using Pinwick.Core.Utilities;
using Pinwick.Engine;

namespace Pinwick.UI;

/// <summary>
/// An indicator swinging to and fro over a row of multiplier zones; the zone it last entered gives the multiplier.
/// </summary>
public sealed class ChanceMeter : Behaviour
{
    /// <summary>One zone: its two-dimensional collider and its multiplier.</summary>
    public sealed class Multiplier
    {
        public Collider2D? m_Collider;
        public int m_Value;
    }

    public int m_SelectedMultiplyValue = 2;
    public List<Multiplier> m_Multipliers = new();
    public FeedbackPlayer? m_OnChangeValueFeedback;
    public CollisionEmitter? m_SelectorCollisionEmitter;
    public bool m_IsWorking;
    public AnimationCurve m_IndicatorCurve = AnimationCurve.FromPoints((0f, 0f), (1f, 0f));
    public Transform? m_Indicator;
    public Transform? m_StartPos;
    public Transform? m_EndPos;
    public float m_IndicatorSpeed = 1f;
    public Routine? m_IndicatorRoutine;

    protected override void OnEnabled()
    {
        if (m_SelectorCollisionEmitter != null) m_SelectorCollisionEmitter.onTriggerEnter2D += OnMultiplierChanged;
    }

    protected override void OnDisabled()
    {
        if (m_SelectorCollisionEmitter != null) m_SelectorCollisionEmitter.onTriggerEnter2D -= OnMultiplierChanged;
    }

    public void StartMeter()
    {
        m_IsWorking = true;
        m_IndicatorRoutine = StartRoutine(DOAnimateIndicator());
    }

    /// <summary>Stops the swing; the indicator routine ends at its next step.</summary>
    public void StopMeter() => m_IsWorking = false;

    /// <summary>A zone entry: the first zone of that collider sets the multiplier; any other collider changes nothing.</summary>
    public void OnMultiplierChanged(Collider2D _collider, SceneObject _obj)
    {
        var zone = m_Multipliers.Find(m => m.m_Collider == _collider);
        if (zone is null) return;
        m_SelectedMultiplyValue = zone.m_Value;
        if (m_OnChangeValueFeedback != null) m_OnChangeValueFeedback.PlayFeedbacks();
    }

    public IEnumerator DOAnimateIndicator()
    {
        float t = 0f;
        bool forwards = true;
        while (m_IsWorking)
        {
            if (t >= 1f) forwards = false;
            if (t <= 0f) forwards = true;
            PlaceIndicator(t);
            t += (forwards ? 1f : -1f) * GameTime.DeltaTime * m_IndicatorSpeed;
            yield return null;
        }
    }

    private void PlaceIndicator(float t)
    {
        if (m_Indicator == null || m_StartPos == null || m_EndPos == null) return;
        var start = m_StartPos.Position;
        var position = start + (m_EndPos.Position - start) * Math.Clamp(t, 0f, 1f);
        m_Indicator.Position = position with { Y = position.Y + m_IndicatorCurve.Evaluate(t) };
    }
}
