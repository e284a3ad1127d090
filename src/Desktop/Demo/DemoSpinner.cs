using Engine.Scenes;

namespace Desktop.Demo;

/// <summary>Turns its object at a steady rate, so the demo shows the loop running.</summary>
public sealed class DemoSpinner : Component
{
    public float DegreesPerSecond = 90f;

    public float Angle { get; private set; }

    protected override void OnUpdate() => Angle = (Angle + DegreesPerSecond * Time.DeltaTime) % 360f;
}
