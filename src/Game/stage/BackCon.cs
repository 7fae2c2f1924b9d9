/*
 * Keeps the backdrop moving: Start adopts the renderer's current skybox and spawns the first
 * obstacles, and FixedUpdate turns that sky a little each physics step. BackTriggerCon drives the
 * rest, calling MakeObs when an obstacle leaves its volume and ChangeSkyBox when a sky obstacle
 * enters.
 */
using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Director;

namespace Weldwing.Game.Stage;

/// <summary>Spawns backdrop obstacles and turns and changes the sky.</summary>
public sealed class BackCon : Component, IFixedUpdate
{
    public const float ObsPush = 1200f;

    public Template[] Obstract = [];
    public Template[] SkyObs = [];
    public Material[] SkyBox = [];
    public float rotateSpeed = 0.5f;
    public Material? skyboxMaterial;
    public GameObject? InsObs;

    protected override void Start()
    {
        skyboxMaterial = World.Render.Skybox;
        MakeObs();
        MakeSkyObs();
    }

    public void FixedUpdate()
    {
        if (skyboxMaterial is null) return;
        float angle = skyboxMaterial.GetFloat("_Rotation") + rotateSpeed * Time.FixedDeltaTime;
        skyboxMaterial.SetFloat("_Rotation", WrapDegrees(angle));
    }

    public void MakeObs()
    {
        if (Obstract.Length == 0) return;
        int i = Random.Range(0, Obstract.Length - 1);
        int x = Random.Range(Field.ObstacleMinX, Field.ObstacleMaxX);
        int y = Random.Range(Field.ObstacleMinY, Field.ObstacleMaxY);
        InsObs = Spawn(Obstract[i], new Vector3(x, y, Field.ObstacleZ), Quaternion.Identity);
        PushTowardsShip(InsObs);
    }

    public void MakeSkyObs()
    {
        if (SkyObs.Length == 0) return;
        PushTowardsShip(Spawn(SkyObs[0], Field.SkyObstacle, Quaternion.Identity));
    }

    public void ChangeSkyBox()
    {
        if (SkyBox.Length == 0) return;
        skyboxMaterial = SkyBox[Random.Range(0, SkyBox.Length - 1)];
        // Field and renderer must change together, or FixedUpdate would go on turning a sky that
        // is no longer shown.
        World.Render.Skybox = skyboxMaterial;
    }

    /// <summary>Into [0, 360), including the float edge where a tiny negative angle would wrap to 360 itself.</summary>
    public static float WrapDegrees(float degrees)
    {
        // The remainder keeps its sign, so 370 gives 10 at once, while -90 stays negative and
        // needs the added turn to become 270.
        degrees %= 360f;
        if (degrees < 0) degrees += 360f;
        return degrees >= 360f ? 0f : degrees;
    }

    /// <summary>
    /// Pushes against this component's own forward axis, whichever way the obstacle faces; one
    /// without a Rigidbody gets no push.
    /// </summary>
    void PushTowardsShip(GameObject obs) =>
        obs.GetComponent<Rigidbody>()?.AddForce(-Transform.Forward * ObsPush);
}
