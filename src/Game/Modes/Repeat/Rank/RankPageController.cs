using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Modes.Repeat.Rank;

/// <summary>
/// The daily rank page of the timed game, simulated on the device: the player's rank follows the band of
/// today's best, the rows around it are invented, and a better best within the band climbs a few places.
/// </summary>
public sealed class RankPageController : Component
{
    public const float ClimbDelay = 1f;
    public const int FirstId = 15000000, LastId = 20000000;

    public Text? textRank, textName, textScore;
    public readonly List<RankItemController> itemControllers = new();
    public int _lastHighScore;
    public int _goUp;

    /// <summary>Today's best; the page reads the timed game's record.</summary>
    public Func<int> TodayBest = () => GameState.Instance?.ScoreService?.GetTodayHiScore() ?? 0;

    public Random random = Random.Shared;

    public int GoUp => _goUp;

    public bool IsShown => gameObject.activeSelf;

    /// <summary>The page covers the board: the clock holds and the tubes take no taps.</summary>
    public void Open()
    {
        var controller = MainControllerRepeat.instance;
        controller?.StopPlay();
        controller?.GetGameState()?.OnlyTimerPause();
        gameObject.SetActive(true);
    }

    /// <summary>The page closes; during play the clock runs again and the tubes take taps.</summary>
    public void Close()
    {
        gameObject.SetActive(false);
        var controller = MainControllerRepeat.instance;
        if (controller != null && controller.InGameState) controller.GetGameState()?.ContinuePlay();
    }

    protected override void Start()
    {
        if (textRank != null) textRank.text = LanguageSystem.Get("DailyRank");
        if (textName != null) textName.text = LanguageSystem.Get("DailyName");
        if (textScore != null) textScore.text = LanguageSystem.Get("DailyScore");
    }

    protected override void OnEnable() => InitRankData();

    public void RecordLastScore() => _lastHighScore = TodayBest();

    public void InitRankData()
    {
        Timers.CancelAll(this);
        if (ArchiveController.SelfID < 0) ArchiveController.SelfID = random.Next(FirstId, LastId);
        _goUp = 0;
        int best = TodayBest();
        int rank = ArchiveController.SelfRank;
        if (rank > 0 && best == _lastHighScore) { }
        else if (rank > 0 && RankDraw.BandOf(best) == RankDraw.BandOf(_lastHighScore))
        {
            _goUp = RankDraw.Climb(rank, random);
            ArchiveController.SelfRank = rank - _goUp;
        }
        else
        {
            int drawn = RankDraw.RankFor(best, random);
            _goUp = RankDraw.Climb(drawn, random);
            ArchiveController.SelfRank = drawn - _goUp;
        }
        RecordLastScore();
        SetRank(best);
    }

    private void SetRank(int best)
    {
        int count = itemControllers.Count;
        if (count == 0) return;
        var rows = RankDraw.Rows(count, _goUp, best, ArchiveController.SelfRank, random);
        int self = Math.Min(RankDraw.SelfRow, count - 1);
        string prefix = LanguageSystem.Get("DailyFakeNamePre");
        for (int p = 0; p < count; p++)
        {
            int id = p == self ? ArchiveController.SelfID : random.Next(1, FirstId);
            itemControllers[p].SetContent(rows[p].rank, string.Format(prefix, id), rows[p].score, p == self);
        }
        if (_goUp > 0) Timers.After(ClimbDelay, () => Climb(self), realTime: true, owner: this);
    }

    private void Climb(int self)
    {
        for (int k = 1; k <= _goUp && self - k >= 0; k++) itemControllers[self - k].ChangeRank(-1, itemControllers[self - k + 1]);
        itemControllers[self].ChangeRank(_goUp, itemControllers[Math.Max(0, self - _goUp)]);
    }
}
