namespace Weldwing.Engine;

/// <summary>A clock's running totals at one moment (see <see cref="Clock.Read"/>).</summary>
public readonly record struct ClockReading(double GameTime, double RealTime, long Frames, long PhysicsSteps);
