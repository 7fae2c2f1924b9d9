using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Player;

/// <summary>Steers the ship from the stick: the stick is read every frame, the velocity replaced every physics step.</summary>
public sealed class PlayerCon : Component, IUpdate, IFixedUpdate
{
    public Joystick? Joystick;
    public Rigidbody? PlayerRb;
    float x;
    float y;
    public float moveSpd = 25f;
    /// <summary>Speed upgrades from the skill cards, 0 to 10; each adds 5 units per second.</summary>
    public float moveSpdUp;
    public bool banMove;

    protected override void Start() => PlayerRb = GetComponent<Rigidbody>();

    public void Update()
    {
        if (Joystick is null) return;
        x = Joystick.Horizontal;
        y = Joystick.Vertical;
    }

    public void FixedUpdate()
    {
        if (banMove || PlayerRb is null) return;
        float speed = moveSpd + 5f * moveSpdUp;
        PlayerRb.Velocity = new Vector3(x * speed, 0f, y * speed);
    }
}
