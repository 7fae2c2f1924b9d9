using System.Numerics;
using Weldwing.Engine;
using Weldwing.Game.Tests.Director;
using Weldwing.Game.Stage;
using Weldwing.Game.Tests.Menu;

namespace Weldwing.Game.Tests.Stage;

public sealed class ScreenEffectsTests
{
    const float Frame = 1f / 60f;

    static (World World, T Component) With<T>(Action<GameObject>? extra = null, Vector3 at = default) where T : Component, new()
    {
        var world = new World(seed: 3);
        T component = null!;
        world.Build(() =>
        {
            var go = world.Create("Target");
            go.Transform.LocalPosition = at;
            extra?.Invoke(go);
            component = go.AddComponent<T>();
        });
        world.Tick(Frame);
        return (world, component);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Shake_JittersAroundTheLocalOriginForItsDurationPlusAFraction_ThenReturns(float duration)
    {
        var rest = new Vector3(4, 5, -10);
        var (world, shake) = With<CameraShake>(at: rest);
        shake.StartRoutine(shake.Shake(duration, 2f));

        int frames = 0;
        while (shake.Transform.LocalPosition != rest && frames < 200)
        {
            var p = shake.Transform.LocalPosition;
            Assert.InRange(p.X, -1.4f, 1.4f);
            Assert.InRange(p.Y, -1.4f, 1.4f);
            Assert.Equal(rest.Z, p.Z);
            world.Tick(Frame);
            frames++;
        }

        Assert.Equal(rest, shake.Transform.LocalPosition);
        Assert.InRange(frames * Frame, duration + 0.15f - Frame, duration + 0.15f + 2 * Frame);
    }

    [Fact]
    public void Blink_PulsesAnImagesAlpha_AndFreezesItWithSpeedZero()
    {
        var (world, blink) = With<Blink>(go => go.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f) }));
        var image = blink.GetComponent<Image>()!;
        world.Advance(0.3f);
        float time = 5f * (0.3f + Frame);
        Assert.Equal(0.5f + 0.5f * MathF.Sin(time), image.Color.A, 3);
        Assert.Equal((0.2f, 0.4f, 0.6f), (image.Color.R, image.Color.G, image.Color.B));

        blink.speed = 0;
        world.Advance(0.5f);
        Assert.Equal(0.5f + 0.5f * MathF.Sin(time), image.Color.A, 3);
    }

    [Fact]
    public void Blink_DrivesALabel_WhenThereIsNoImage()
    {
        var (world, blink) = With<Blink>(go => go.AddComponent(new Label { Text = "WARNING" }));
        world.Advance(0.5f);
        Assert.NotEqual(1f, blink.GetComponent<Label>()!.Color.A);
    }

    [Fact]
    public void Blink_WithNeitherImageNorLabel_ChangesNothing()
    {
        var (world, blink) = With<Blink>(go => go.AddComponent(new CanvasGroup { Alpha = 0.7f }));
        world.Advance(1f);
        Assert.Equal(0.7f, blink.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void BlinkCanvasGroup_FadesOutAndBackWithoutEnd()
    {
        var world = new World();
        CanvasGroup group = null!;
        world.Build(() =>
        {
            var go = world.Create("Group");
            group = go.AddComponent(new CanvasGroup());
            go.AddComponent(new BlinkCanvasGroup { DurationSeconds = 0.5f, EaseType = Ease.Linear });
        });
        world.Tick(Frame);

        world.Advance(0.5f - Frame);
        Assert.Equal(0f, group.Alpha, 2);
        world.Advance(0.5f);
        Assert.Equal(1f, group.Alpha, 2);
        world.Advance(1.25f);
        Assert.Equal(0.5f, group.Alpha, 2);
    }

    [Fact]
    public void WaveText_SlidesIn_Holds_AndSlidesOut()
    {
        var (world, wave) = With<WaveTextCon>(go => go.AddComponent(new UiRect()), new Vector3(-900, 200, 0));
        var t = wave.Transform;

        world.Advance(1f);
        Assert.Equal(new Vector3(-300, 200, 0), t.LocalPosition, new VectorComparer(1f));
        world.Advance(0.9f);
        Assert.Equal(new Vector3(-300, 200, 0), t.LocalPosition, new VectorComparer(1f));
        world.Advance(1.2f);
        Assert.Equal(new Vector3(550, 200, 0), t.LocalPosition);
        world.Advance(1f);
        Assert.Equal(new Vector3(550, 200, 0), t.LocalPosition);
    }

#if DEBUG
    [Fact]
    public void LookCamera_TurnsWhileTheRightButtonIsHeld_WithThePitchClamped()
    {
        var (world, look) = With<LookCamera>(go => go.AddComponent(new Rigidbody()));
        Assert.Equal(Constraints.FreezeRotation, look.GetComponent<Rigidbody>()!.Constraints);
        world.Input.PointerDelta = new Vector2(2, 4);
        world.Tick(Frame);
        Assert.Equal(Rotation.Euler(0, 0, 0), look.Transform.LocalRotation);

        world.Input.SecondaryHeld = true;
        world.Tick(Frame);
        Assert.Equal(Rotation.Euler(-20, 10, 0), look.Transform.LocalRotation, new QuaternionComparer());
        for (int i = 0; i < 10; i++) world.Tick(Frame);
        Assert.Equal(-89.5f, Rotation.ToEuler(look.Transform.LocalRotation).X - 360f, 2);

        world.Input.SetKey(Key.U, isPressed: true, isHeld: true);
        world.Tick(Frame);
        Assert.Equal(new Vector3(0, 3500, 0), look.Transform.LocalPosition);
    }
#endif
}
