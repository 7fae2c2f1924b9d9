namespace Weldwing.Engine;

/// <summary>Sits between the host and the world: records what the host feeds each frame, or feeds it from a recording.</summary>
public interface IInputTape
{
    /// <summary>At the start of a tick, before anything runs; returns the frame time to use.</summary>
    float BeginFrame(World world, float realDelta);

    /// <summary>After every physics step, with its callbacks done.</summary>
    void AfterStep(World world);

    /// <summary>A click from the host; false refuses it.</summary>
    bool HostClick(Button button);
}
