using SandSort.Engine;

namespace SandSort.Game.Modes.Challenges;

/// <summary>The page dots under the challenge list: one highlight per page, the current one shown.</summary>
public sealed class PointGroupController : Component
{
    public readonly List<GameObject> centers = new();

    private int _currentPage;

    /// <summary>The highlighted page; a page without a dot is logged and leaves the dots as they were.</summary>
    public int CurrentPage
    {
        get => _currentPage;
        set
        {
            if (value < 0 || value >= centers.Count)
            {
                Log.Info("页码超限");
                return;
            }
            _currentPage = value;
            for (var i = 0; i < centers.Count; i++) centers[i].SetActive(i == value);
        }
    }
}
