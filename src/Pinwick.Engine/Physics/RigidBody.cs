using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Pinwick.Engine;

/// <summary>
/// A simulated body carrying the colliders on its object and its children. A dynamic body is moved by the
/// simulation and writes its position and rotation back to the transform; a kinematic body follows its
/// transform every step (moving there with a velocity, so it pushes what it meets).
/// Moving the transform of a dynamic body teleports it.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private BodyFreeze _freeze;
    private bool _continuous;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation;
    private PhysicsSystem? _system;

    internal JBody? Handle;

    /// <summary>Where the body was when the current step began.</summary>
    internal Vector3 StepStart;

    /// <summary>Mass in kilograms (at least 0.0001).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            RefreshMass();
            Changed();
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Handle is not null) ApplyMotionType();
            Changed();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Handle is not null) Handle.AffectedByGravity = value;
            Changed();
        }
    }

    /// <summary>Axes along or about which the body may not move.</summary>
    public BodyFreeze Freeze
    {
        get => _freeze;
        set
        {
            _freeze = value;
            if (Handle is not null) Handle.AllowedMotion = AllowedMotion(value);
            Changed();
        }
    }

    /// <summary>
    /// Continuous detection against solids, so that a fast body does not pass through thin walls (costs more; off
    /// by default). Fast bodies never skip triggers either way.
    /// </summary>
    public bool ContinuousDetection
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (Handle is not null) Handle.EnableCcd = value;
        }
    }

    /// <summary>Linear drag: the velocity shrinks by 1 / (1 + drag × step) each step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Upper limit of the angular speed in radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public Vector3 Velocity
    {
        get => Handle is null ? _velocity : Handle.Velocity.ToN();
        set
        {
            _velocity = value;
            if (Handle is not null && !_isKinematic) Handle.Velocity = value.ToJ();
            Changed();
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is null ? _angularVelocity : Handle.AngularVelocity.ToN();
        set
        {
            _angularVelocity = ClampAngular(value);
            if (Handle is not null && !_isKinematic) Handle.AngularVelocity = _angularVelocity.ToJ();
            Changed();
        }
    }

    /// <summary>The body's position as the simulation sees it (the transform's until it first steps).</summary>
    public Vector3 Position => Handle?.Position.ToN() ?? Transform.Position;

    public Quaternion Rotation => Handle?.Orientation.ToN() ?? Transform.Rotation;

    public bool IsSleeping => Handle is not null && !Handle.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: the push plus the turn it gives about the body's position.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>A torque in world axes; Force and Impulse go through the body's inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingTorque += torque; break;
            case ForceMode.Acceleration: _pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += ThroughInertia(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
        WakeUp();
    }

    /// <summary>Moves the body to a world position: a kinematic body travels there in the next step, a dynamic one jumps.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void Sleep()
    {
        Handle?.SetActivationState(false);
        Changed();
    }

    public void WakeUp()
    {
        Handle?.SetActivationState(true);
        Changed();
    }

    protected internal override void OnEnabled()
    {
        _system = World.GetSystem<PhysicsSystem>();
        _system.AddBody(this);
    }

    protected internal override void OnDisabled() => _system?.RemoveBody(this);

    // --- engine side -------------------------------------------------------------

    internal void Bind(JBody handle)
    {
        Handle = handle;
        handle.Tag = this;
        handle.Damping = (0f, 0f);
        handle.AffectedByGravity = _useGravity;
        handle.AllowedMotion = AllowedMotion(_freeze);
        handle.EnableCcd = _continuous;
        Teleport();
        ApplyMotionType();
        if (!_isKinematic)
        {
            handle.Velocity = _velocity.ToJ();
            handle.AngularVelocity = _angularVelocity.ToJ();
        }
        RefreshMass();
    }

    internal void Unbind()
    {
        if (Handle is null) return;
        _velocity = Handle.Velocity.ToN();
        _angularVelocity = Handle.AngularVelocity.ToN();
        Handle = null;
    }

    internal void RefreshMass() => Handle?.SetMassInertia(_mass);

    /// <summary>Before the step: follow or teleport to the transform, apply pending forces and drag.</summary>
    internal void BeforeStep(float dt)
    {
        var body = Handle!;
        var t = Transform;
        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        if (_isKinematic)
        {
            FollowTransform(body, position, rotation, dt);
            return;
        }
        if (position != _syncedPosition || rotation != _syncedRotation) Teleport();
        StepStart = body.Position.ToN();
        bool pending = _pendingAcceleration != Vector3.Zero || _pendingTorque != Vector3.Zero || _pendingAngularAcceleration != Vector3.Zero;
        if (!body.IsActive && !pending) return;
        var v = body.Velocity.ToN() + _pendingAcceleration * dt;
        var w = body.AngularVelocity.ToN() + (ThroughInertia(_pendingTorque) + _pendingAngularAcceleration) * dt;
        body.Velocity = (v / (1f + Drag * dt)).ToJ();
        body.AngularVelocity = ClampAngular(w / (1f + AngularDrag * dt)).ToJ();
        ClearPending();
    }

    /// <summary>After the step: a dynamic body writes its pose to the transform, a kinematic one lands on its target.</summary>
    internal void AfterStep()
    {
        var body = Handle!;
        if (_isKinematic)
        {
            if (Vector3.DistanceSquared(body.Position.ToN(), _targetPosition) > 1e-10f) body.Position = _targetPosition.ToJ();
            if (MathF.Abs(Quaternion.Dot(body.Orientation.ToN(), _targetRotation)) < 0.999999f) body.Orientation = _targetRotation.ToJ();
            return;
        }
        if (!body.IsActive) return;
        var w = body.AngularVelocity.ToN();
        if (w.LengthSquared() > MaxAngularVelocity * MaxAngularVelocity) body.AngularVelocity = ClampAngular(w).ToJ();
        Transform.SetPositionAndRotation(body.Position.ToN(), body.Orientation.ToN());
        RememberTransform();
    }

    private void FollowTransform(JBody body, Vector3 position, Quaternion rotation, float dt)
    {
        _targetPosition = position;
        _targetRotation = rotation;
        var linear = (position - body.Position.ToN()) / dt;
        var angular = AngularStep(body.Orientation.ToN(), rotation) / dt;
        if (linear != Vector3.Zero || angular != Vector3.Zero || body.Velocity.ToN() != Vector3.Zero || body.AngularVelocity.ToN() != Vector3.Zero)
        {
            body.Velocity = linear.ToJ();
            body.AngularVelocity = angular.ToJ();
        }
    }

    /// <summary>Rotation vector (axis × angle) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * angle;
    }

    private void Teleport()
    {
        Changed();
        var body = Handle!;
        body.Position = Transform.Position.ToJ();
        body.Orientation = Transform.Rotation.ToJ();
        _targetPosition = body.Position.ToN();
        _targetRotation = body.Orientation.ToN();
        RememberTransform();
    }

    private void RememberTransform()
    {
        _syncedPosition = Transform.Position;
        _syncedRotation = Transform.Rotation;
    }

    private void ApplyMotionType()
    {
        var body = Handle!;
        if (!_isKinematic) Teleport();
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        ClearPending();
        RefreshMass();
    }

    /// <summary>The simulation takes some changes (waking, a new motion type) at its next step, so that step must not be skipped.</summary>
    private void Changed() => _system?.RequestStep();

    private void ClearPending()
    {
        _pendingAcceleration = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
    }

    private Vector3 ClampAngular(Vector3 w)
    {
        float max = MathF.Max(MaxAngularVelocity, 0f);
        float lengthSquared = w.LengthSquared();
        return lengthSquared > max * max ? w * (max / MathF.Sqrt(lengthSquared)) : w;
    }

    /// <summary>Applies the inverse of the body's world inertia; before the body exists, mass stands in.</summary>
    private Vector3 ThroughInertia(Vector3 torque)
    {
        if (torque == Vector3.Zero) return Vector3.Zero;
        if (Handle is null) return torque / _mass;
        var orientation = Handle.Orientation;
        var inverseInertia = Handle.InverseInertia;
        var local = JVector.ConjugatedTransform(torque.ToJ(), orientation);
        var turned = JVector.Transform(local, inverseInertia);
        return JVector.Transform(turned, orientation).ToN();
    }

    private static MotionAxes AllowedMotion(BodyFreeze freeze)
    {
        var axes = MotionAxes.All;
        if ((freeze & BodyFreeze.PositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((freeze & BodyFreeze.PositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((freeze & BodyFreeze.PositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((freeze & BodyFreeze.RotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((freeze & BodyFreeze.RotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((freeze & BodyFreeze.RotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
