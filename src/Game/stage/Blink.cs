/*
 * Start picks the image, or the label only when there is no image, and Update writes a sine wave
 * into its alpha.
 */
using Weldwing.Engine;

namespace Weldwing.Game.Stage;

/// <summary>Pulses its object's image, or else its label, smoothly between transparent and opaque.</summary>
public sealed class Blink : Component, IUpdate
{
    public float speed = 1f;
    float time;
    Image? image;
    Label? label;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (image is null) label = GetComponent<Label>();
    }

    public void Update()
    {
        time += Time.DeltaTime * 5f * speed;
        // Stays within 0 to 1 and starts near 0.5; at speed 1 a full pulse takes 2π / 5, about
        // 1.26 s.
        float alpha = 0.5f + 0.5f * MathF.Sin(time);
        if (image is not null) image.Color = image.Color.WithAlpha(alpha);
        else if (label is not null) label.Color = label.Color.WithAlpha(alpha);
    }
}
