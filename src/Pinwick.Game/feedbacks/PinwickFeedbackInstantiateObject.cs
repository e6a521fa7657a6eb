/*
 * Puts a copy of TemplateToInstantiate into the scene on each play. OnInitialise builds a pool
 * first if one is wanted; OnPlay then takes an object from that pool, or makes a new one when
 * there is no pool. Both paths go through Place, which works out position and rotation from two
 * independent modes, and end by handing the object to OnSpawn.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Feedbacks;

/// <summary>Spawns a copy of a template (an effect, usually), made for the play or taken from a small pool, and places it.</summary>
public class PinwickFeedbackInstantiateObject : Feedback
{
    public enum PositionModes
    {
        FeedbackPosition = 0,
        Transform = 1,
        WorldPosition = 2,
        LocalPosition = 3,
        Script = 4,
    }

    public enum RotationModes
    {
        FeedbackPosition = 0,
        Transform = 1,
        WorldPosition = 2,
        LocalPosition = 3,
        Script = 4,
    }

    public const string DefaultPoolName = "FeedbackObjectPool";

    public Prefab? TemplateToInstantiate;
    public Transform? m_Parent;
    public PositionModes PositionMode = PositionModes.FeedbackPosition;
    public RotationModes m_RotationMode = RotationModes.FeedbackPosition;
    public Transform? TargetTransform;
    public Vector3 TargetPosition;
    public Vector3 m_TargetRotation;
    public Vector3 VfxPositionOffset;
    public bool VfxCreateObjectPool;
    public int VfxObjectPoolSize = 5;
    public bool m_MutualizeWaitingPools;
    public string m_PoolName = string.Empty;
    public bool m_NestWaitingPool = true;
    public Action<SceneObject>? OnSpawn;

    protected ObjectPool? _objectPool;
    /// <summary>
    /// The object of the latest play; null after a play for which the pool had none.
    /// </summary>
    protected SceneObject? _newGameObject;

    public ObjectPool? Pool => _objectPool;

    protected override void OnInitialise(SceneObject owner)
    {
        if (!Active || !VfxCreateObjectPool) return;
        // A repeated initialisation replaces the pool, so the old one is emptied and its object
        // destroyed before the reference is lost.
        if (_objectPool != null)
        {
            _objectPool.EmptyPool();
            World.Destroy(_objectPool.SceneObject);
        }
        var poolObject = new SceneObject(string.IsNullOrEmpty(m_PoolName) ? DefaultPoolName : m_PoolName);
        _objectPool = poolObject.AddComponent<ObjectPool>();
        // The pool gets its template and settings before FillObjectPool, which creates objects
        // from them.
        _objectPool.Template = TemplateToInstantiate;
        _objectPool.PoolSize = VfxObjectPoolSize;
        _objectPool.MutualizeWaitingPools = m_MutualizeWaitingPools;
        _objectPool.NestWaitingPool = m_NestWaitingPool;
        _objectPool.FillObjectPool();
    }

    protected override void OnPlay(Vector3 position, float intensity)
    {
        if (!Active || TemplateToInstantiate is null) return;
        // The pool's existence decides here, not VfxCreateObjectPool, so changing that switch
        // takes effect only at the next initialisation.
        if (_objectPool != null)
        {
            _newGameObject = _objectPool.GetPooledObject();
            // With no object to hand out, the play is skipped and OnSpawn is not called.
            if (_newGameObject == null) return;
            Place(_newGameObject, position);
            // Activated only after placing, so it does not appear where it was last used.
            _newGameObject.SetActive(true);
        }
        else
        {
            _newGameObject = TemplateToInstantiate.Instantiate();
            // Parented before placing, because Place then sets the final position. Pooled objects
            // are not given m_Parent.
            if (m_Parent != null) _newGameObject.Transform.SetParent(m_Parent);
            Place(_newGameObject, position);
        }
        OnSpawn?.Invoke(_newGameObject);
    }

    private void Place(SceneObject obj, Vector3 playPosition)
    {
        obj.Transform.Position = BasePoint(playPosition) + VfxPositionOffset;
        obj.Transform.Rotate(RotationAngles());
    }

    /// <summary>
    /// LocalPosition means the parent's own position, to which Place adds the offset. A missing
    /// transform gives the origin, and FeedbackPosition falls to the default arm.
    /// </summary>
    private Vector3 BasePoint(Vector3 playPosition) => PositionMode switch
    {
        PositionModes.Transform => TargetTransform != null ? TargetTransform.Position : Vector3.Zero,
        PositionModes.WorldPosition => TargetPosition,
        PositionModes.LocalPosition => m_Parent != null ? m_Parent.Position : Vector3.Zero,
        PositionModes.Script => playPosition,
        _ => Transform.Position,
    };

    /// <summary>
    /// LocalPosition adds angles axis by axis: a parent at (0, 90, 0) with a target rotation of (0,
    /// 45, 0) gives (0, 135, 0). A play carries no rotation, so Script uses the same field as
    /// WorldPosition.
    /// </summary>
    private Vector3 RotationAngles() => m_RotationMode switch
    {
        RotationModes.Transform => TargetTransform != null ? TargetTransform.EulerAngles : Vector3.Zero,
        RotationModes.WorldPosition or RotationModes.Script => m_TargetRotation,
        RotationModes.LocalPosition => (m_Parent != null ? m_Parent.EulerAngles : Vector3.Zero) + m_TargetRotation,
        _ => Transform.EulerAngles,
    };
}
