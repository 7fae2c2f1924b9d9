using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>Shakes its object for a while; start <see cref="Shake"/> as a routine on the object to shake.</summary>
public sealed class CameraShake : Component
{
    /// <summary>
    /// Jitters the local x and y around the local origin (not around the starting point) for
    /// <paramref name="duration"/> + 0.15 seconds of game time, then puts the object back.
    /// Shake an object whose local x and y are 0, such as a camera under a rig.
    /// </summary>
    public IEnumerator<Wait> Shake(float duration, float magnitude)
    {
        var rest = Transform.LocalPosition;
        // With shaking turned off the draws still happen, so a seed plays the same run either way.
        if (!Menu.Settings.On(World.Services.Settings, Menu.Settings.Shake)) magnitude = 0f;
        float elapsed = -0.15f;
        while (elapsed < duration)
        {
            float x = Random.Range(-0.7f, 0.7f) * magnitude;
            float y = Random.Range(-0.7f, 0.7f) * magnitude;
            Transform.LocalPosition = new Vector3(x, y, rest.Z);
            elapsed += Time.DeltaTime;
            yield return Wait.Frame;
        }
        Transform.LocalPosition = rest;
    }
}
