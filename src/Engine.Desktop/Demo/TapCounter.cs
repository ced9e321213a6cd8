namespace SandSort.Engine.Desktop.Demo;

/// <summary>Counts the taps on the button of its object and shows the count in a text.</summary>
internal sealed class TapCounter : Component
{
    private int _taps;

    public Text? label { get; set; }

    protected internal override void Start()
    {
        GetComponent<Button>()?.onClick.AddListener(OnTap);
        Show();
    }

    private void OnTap()
    {
        _taps++;
        Show();
    }

    private void Show()
    {
        if (label is not null) label.text = $"Taps: {_taps}";
    }
}
