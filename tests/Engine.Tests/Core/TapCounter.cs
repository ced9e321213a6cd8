namespace SandSort.Engine.Tests.Core;

/// <summary>Counts the taps its object receives.</summary>
internal sealed class TapCounter : Component, IPointerClickHandler
{
    public int Taps;
    public void OnPointerClick(PointerEventData e) => Taps++;
}
