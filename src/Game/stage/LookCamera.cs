#if DEBUG
using System.Numerics;
using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>A free-look camera for building scenes: turn while the right mouse button is held; U jumps high above the field.</summary>
public sealed class LookCamera : Component, IUpdate
{
    public float mouseSensitivityX = 5f;
    public float mouseSensitivityY = 5f;
    float rotY;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.Constraints |= Constraints.FreezeRotation;
    }

    public void Update()
    {
        var input = World.Input;
        if (input.SecondaryHeld)
        {
            rotY = Math.Clamp(rotY + input.PointerDelta.Y * mouseSensitivityY, -89.5f, 89.5f);
            float yaw = Transform.LocalEulerAngles.Y + input.PointerDelta.X * mouseSensitivityX;
            Transform.LocalEulerAngles = new Vector3(-rotY, yaw, 0);
        }
        if (input.KeyHeld(Key.U)) Transform.LocalPosition = new Vector3(0, 3500, 0);
    }
}
#endif
