namespace Pinwick.Engine;

/// <summary>How a force or torque given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step (mass counts).</summary>
    Force,
    /// <summary>An acceleration, applied over the next step (mass ignored).</summary>
    Acceleration,
    /// <summary>An impulse: the velocity changes at once by impulse / mass.</summary>
    Impulse,
    /// <summary>A velocity change, at once (mass ignored).</summary>
    VelocityChange,
}
