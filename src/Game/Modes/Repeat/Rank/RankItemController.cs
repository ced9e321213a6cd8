using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Modes.Repeat.Rank;

/// <summary>One row of the rank page: rank (a medal for the first three), name and score on a background; its content can move to another row.</summary>
public sealed class RankItemController : Component
{
    public const float ScaleSeconds = 0.2f;
    public const float MoveSeconds = 0.5f;

    public Sprite? spriteSelfBg, spriteOtherBg;
    public Image? rankBg;
    public Text? textRank, textName, textScore;
    public Transform? content;
    public readonly GameObject?[] rankIcon = new GameObject?[3];
    public int _currentRank;

    public int CurrentRank => _currentRank;

    public void SetContent(int rank, string playerName, int score, bool isSelf)
    {
        ResetContent();
        _currentRank = rank;
        if (textName != null) textName.text = playerName;
        if (textScore != null) textScore.text = score.ToString();
        var sprite = isSelf ? spriteSelfBg : spriteOtherBg;
        if (rankBg != null && sprite != null) rankBg.sprite = sprite;
        ChangeRank();
    }

    /// <summary>A content moved by an earlier climb comes home to its own row.</summary>
    public void ResetContent()
    {
        if (content == null) return;
        content.SetParent(transform, false);
        content.localPosition = Vector3.Zero;
        content.localScale = Vector3.One;
    }

    /// <summary>Ranks 1 to 3 show their medal; others their number; a rank below 1 shows nothing.</summary>
    public void ChangeRank()
    {
        for (int i = 0; i < rankIcon.Length; i++) rankIcon[i]?.SetActive(_currentRank == i + 1);
        if (textRank == null) return;
        textRank.gameObject.SetActive(_currentRank > 3);
        textRank.text = _currentRank.ToString();
        content?.gameObject.SetActive(_currentRank >= 1);
    }

    /// <summary>The content moves to <paramref name="moveTo"/>'s row (growing a little when it climbs), then belongs to it.</summary>
    public void ChangeRank(int rankOffset, RankItemController moveTo)
    {
        if (content == null || moveTo == null) return;
        var moving = content;
        moving.ScaleTo(rankOffset > 0 ? new Vector3(1.1f, 1.1f, 1) : Vector3.One, ScaleSeconds).SetUpdate(true);
        moving.MoveTo(moveTo.transform.position, MoveSeconds).SetUpdate(true).OnComplete(() =>
        {
            moving.SetParent(moveTo.transform, true);
            _currentRank -= rankOffset;
            ChangeRank();
            moving.ScaleTo(Vector3.One, ScaleSeconds).SetUpdate(true);
        });
    }
}
