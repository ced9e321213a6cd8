namespace SandSort.Engine.Desktop.Demo;

/// <summary>Sweeps an image's fill amount from empty to full and over again.</summary>
internal sealed class FillPulse : Component
{
    public float period { get; set; } = 3f;

    protected internal override void Update()
    {
        if (GetComponent<Image>() is { } image) image.fillAmount = Time.time % period / period;
    }
}
