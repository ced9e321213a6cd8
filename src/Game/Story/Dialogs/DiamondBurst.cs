/*
 * Play activates the object and restarts each piece from the centre; Hide stops the pieces and
 * deactivates it. Both find running tweens by the piece's transform, which Shoot sets as the
 * sequence's target.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// A celebratory burst on the interface: its pieces (small diamonds and stars) shoot out from the centre,
/// turn and fade, in real time.
/// </summary>
public sealed class DiamondBurst : Component
{
    public const float FlightSeconds = 0.9f;

    public List<Image> pieces { get; } = new();
    public float radius { get; set; } = 340f;

    public void Hide()
    {
        foreach (var piece in pieces) Tweens.Kill(piece.transform);
        gameObject.SetActive(false);
    }

    public void Play()
    {
        gameObject.SetActive(true);
        for (var i = 0; i < pieces.Count; i++) Shoot(pieces[i], i);
    }

    private void Shoot(Image piece, int index)
    {
        var t = piece.transform;
        Tweens.Kill(t);
        // Even spacing plus a stagger of 0, 11 or 22 degrees: with 12 pieces, index 1 flies at 30
        // + 11 = 41 degrees.
        var angle = (index * 360f / Math.Max(1, pieces.Count) + (index % 3) * 11f) * MathF.PI / 180f;
        // The remainder runs 0, 2, 4, 1, 3, so neighbours land at different distances, from 0.7 to
        // 1.0 of the radius; index 1 reaches 0.85, or 289 at radius 340.
        var reach = radius * (0.7f + 0.3f * ((index * 7) % 5) / 4f);
        var end = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0);
        t.localPosition = Vector3.Zero;
        t.localScale = new Vector3(0.3f, 0.3f, 1);
        t.localEulerAngles = Vector3.Zero;
        piece.color = Color.White;
        // Growth ends at 0.36 s; the fade starts at 0.45 s and ends with the flight at 0.9 s.
        Tweens.Sequence()
            .Append(Tweens.To(() => t.localPosition, p => t.localPosition = p, end, FlightSeconds).SetEase(Ease.OutCubic))
            .Join(Tweens.To(() => t.localScale, s => t.localScale = s, Vector3.One, FlightSeconds * 0.4f).SetEase(Ease.OutBack))
            .Join(Tweens.To(() => t.localEulerAngles.Z, z => t.localEulerAngles = new Vector3(0, 0, z), index % 2 == 0 ? 90f : -90f, FlightSeconds))
            .Insert(FlightSeconds * 0.5f, Tweens.To(() => piece.color, c => piece.color = c, Color.White.WithAlpha(0f), FlightSeconds * 0.5f))
            .SetUpdate(true)
            .SetTarget(t);
    }
}
