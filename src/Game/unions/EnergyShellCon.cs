/*
 * Runs two timers side by side on the physics step: countSec1 restarts at each pulse, while
 * countSec2 keeps growing and starts the shrinking that ends in removal.
 */
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Unions;

/// <summary>A slow energy shell that gives off a pulse every 0.4 s and, after two seconds, shrinks away.</summary>
public sealed class EnergyShellCon : Component, IFixedUpdate
{
    const float PulseEvery = 0.4f, ShrinkAfter = 2f, ShrinkStep = 0.1f;

    public float countSec1;
    public float countSec2;
    public GameObject? Shell;
    public Template? EnergyContinue;

    public void FixedUpdate()
    {
        countSec1 += Time.FixedDeltaTime;
        countSec2 += Time.FixedDeltaTime;
        if (countSec1 >= PulseEvery)
        {
            countSec1 = 0f;
            if (EnergyContinue is not null) Shell = Spawn(EnergyContinue, Transform.Position, Quaternion.Identity, Transform);
        }
        // Taken off again on each later step, so a shell of scale 1 lasts about ten steps from
        // here.
        if (countSec2 >= ShrinkAfter) Transform.LocalScale -= new Vector3(ShrinkStep);
        if (Transform.LocalScale.X <= 0f) Destroy(GameObject);
    }
}
