namespace Weldwing.Engine;

public enum ForceMode
{
    /// <summary>Applied over one step: velocity change = F × step / mass.</summary>
    Force,
    /// <summary>Velocity change = F / mass.</summary>
    Impulse,
    /// <summary>Velocity change = F, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Applied over one step whatever the mass: velocity change = F × step.</summary>
    Acceleration,
}
