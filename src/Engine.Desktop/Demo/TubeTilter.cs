namespace SandSort.Engine.Desktop.Demo;

/// <summary>Rocks its object back and forth about z: amplitude × sin(speed × time + phase).</summary>
internal sealed class TubeTilter : Component
{
    public float amplitude { get; set; } = 60f;
    public float speed { get; set; } = 1.2f;
    public float phase { get; set; }

    protected internal override void Update()
    {
        var angle = amplitude * MathF.Sin(speed * Time.time + phase);
        transform.localEulerAngles = transform.localEulerAngles with { Z = angle };
    }
}
