using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Services.Sdk.Singleton;

namespace SandSort.Game.Services.Server.Account;

/// <summary>
/// Coins that fly from a start position into a counter and are credited as each one lands; the counter pulses on
/// every arrival. Coin images are children of this object and are reused from one flight to the next.
/// </summary>
public sealed class FlyCoinController : SingletonComponent<FlyCoinController>
{
    public const float FlySeconds = 0.5f;
    public const float StaggerSeconds = 0.1f;
    public const float PulseSeconds = 0.05f;
    public const float PulseGrowth = 0.2f;

    /// <summary>The picture of one coin; the art kit's coin when none is set.</summary>
    public Sprite? coinSprite;

    public Vector2 coinSize = new(96, 96);

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Flies min(<paramref name="flyCount"/>, <paramref name="addCoins"/>) coins to <paramref name="end"/>; each carries an
    /// equal share and the last also the remainder, so exactly <paramref name="addCoins"/> are credited.
    /// </summary>
    public void FlyCoin(Vector3 startPosition, Transform end, int addCoins, int flyCount)
    {
        gameObject.SetActive(true);
        var n = Math.Min(flyCount, addCoins);
        if (n <= 0) return;
        var coins = TakeCoins(n, startPosition);
        var startScale = end.localScale;
        var share = addCoins / n;
        for (var i = 0; i < coins.Count; i++)
        {
            var index = i;
            var carries = i == coins.Count - 1 ? share + addCoins % n : share;
            var coin = coins[i];
            coin.SetActive(true);
            coin.transform.position = startPosition;
            coin.transform.MoveTo(end.position, FlySeconds).SetEase(Ease.OutSine).SetDelay(StaggerSeconds * i).SetUpdate(true)
                .OnComplete(() => Arrive(coin, index, carries, end, startScale, last: index == coins.Count - 1));
        }
    }

    private List<GameObject> TakeCoins(int n, Vector3 startPosition)
    {
        var idle = new List<GameObject>();
        for (var i = 0; i < transform.childCount && idle.Count < n; i++)
            if (!transform.GetChild(i).gameObject.activeSelf) idle.Add(transform.GetChild(i).gameObject);
        while (idle.Count < n) idle.Add(NewCoin(startPosition));
        return idle;
    }

    private GameObject NewCoin(Vector3 startPosition)
    {
        var coin = GameObject.CreateUi("Coin", transform);
        ((RectTransform)coin.transform).sizeDelta = coinSize;
        coin.AddComponent<Image>().sprite = coinSprite ?? ArtKit.Get("Icon/Coin");
        coin.transform.localScale = Vector3.One;
        coin.transform.position = startPosition;
        coin.SetActive(false);
        return coin;
    }

    private static void Arrive(GameObject coin, int index, int carries, Transform end, Vector3 startScale, bool last)
    {
        coin.SetActive(false);
        UserManager.AddCoin(carries);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "FlyCoin {0} Add {1}", index, carries));
        if (end.gameObject.IsDestroyed) return;
        var grown = startScale + new Vector3(PulseGrowth, PulseGrowth, 0);
        end.ScaleTo(grown, PulseSeconds).SetUpdate(true)
            .OnComplete(() => end.ScaleTo(startScale, PulseSeconds).SetUpdate(true).OnComplete(() =>
            {
                if (last) end.localScale = startScale;
            }));
    }
}
