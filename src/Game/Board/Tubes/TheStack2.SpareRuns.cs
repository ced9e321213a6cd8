using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// Runs that left the tube (drained away, or merged into the run below on arrival) wait hidden under it for
/// the next run it needs, so a pour into an empty tube makes no new objects once the board has played a little.
/// </summary>
public partial class TheStack2
{
    private readonly List<Bubble2> _spareRuns = new();

    /// <summary>Hidden runs waiting to be used again.</summary>
    public int SpareRunCount => _spareRuns.Count;

    /// <summary>A run of this tube's template: a spare one made fresh again, or a new one.</summary>
    private Bubble2 TakeRun()
    {
        while (_spareRuns.Count > 0)
        {
            var spare = _spareRuns[^1];
            _spareRuns.RemoveAt(_spareRuns.Count - 1);
            if (spare == null) continue;
            spare.gameObject.SetActive(true);
            return spare;
        }
        return bubbleTemplate.Instantiate<Bubble2>(transform);
    }

    /// <summary>The run is no longer part of the tube: it stops moving and waits, hidden, to be used again.</summary>
    private void ReleaseRun(Bubble2 run)
    {
        RemoveListener(run);
        if (run.transform.parent != transform || _spareRuns.Contains(run))
        {
            Destroy(run.gameObject);
            return;
        }
        run.Retire();
        run.gameObject.SetActive(false);
        _spareRuns.Add(run);
    }
}
