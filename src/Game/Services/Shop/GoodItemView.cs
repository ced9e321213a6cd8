using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// One item of a shop page, on a child named after its item. Its child "State" is the button and holds one
/// child per state ("Lock", "UnLock", "Select"); exactly the one of the current state is visible. A locked
/// item is unlocked by a rewarded video and selected at once; an owned one is selected by a tap.
/// </summary>
public abstract class GoodItemView : Component, IListener
{
    public const string StateChild = "State";
    public const string TextChild = "Text";
    public const string AlreadySelected = "This background has already been selected !!!";

    private Action<IEvent>? _callBack;

    public Button? stateBtn { get; set; }

    /// <summary>The displayed state; "NULL" until the first refresh.</summary>
    public string state { get; private set; } = GoodsState.Unknown;

    public string good { get; private set; }

    /// <summary>The page this item belongs to, set when the page is shown.</summary>
    public GoodsShopView? Owner { get; set; }

    protected abstract string ObtainEvent { get; }
    protected abstract string UseEvent { get; }

    protected GoodItemView(string firstName) => good = firstName;

    protected override void Awake()
    {
        good = gameObject.name;
        stateBtn = transform.Find(StateChild)?.gameObject.GetComponent<Button>();
        stateBtn?.onClick.AddListener(StateBtnClick);
    }

    public void StateBtnClick()
    {
        switch (state)
        {
            case GoodsState.Lock:
                LevelSdk.RewardedVideo(UnLockCallBack, ShopEvents.UnlockChannel);
                break;
            case GoodsState.UnLock:
                Owner?.BroadCast(new BaseEvent(ShopEvents.GoodSelectRemove));
                LevelSdk.LogEvent(UseEvent, ShopEvents.NameJson(good));
                Owner?.Select(good);
                break;
            case GoodsState.Select:
                Log.Info(AlreadySelected);
                break;
        }
    }

    /// <summary>
    /// The rewarded video's answer. Only a watched video unlocks and selects the item; an answer that comes
    /// after the page has gone still counts, written straight to the kind's file.
    /// </summary>
    public void UnLockCallBack(int isSuccess, string channel)
    {
        if (isSuccess != RewardVideoAnswer.Success) return;
        LevelSdk.LogEvent(ObtainEvent, ShopEvents.NameJson(good));
        if (Owner is { IsDestroyed: false } page && page.shop is not null)
        {
            page.BroadCast(new BaseEvent(ShopEvents.GoodSelectRemove));
            page.Select(good);
            return;
        }
        if (Owner is not null) ShopStore.SelectOnly(Owner.Kind, good);
    }

    public void DealWithEvent(IEvent e)
    {
        if (IsDestroyed) return;
        if (e.GetEventName() == ShopEvents.GoodRefresh && e is BaseEvent refresh)
        {
            if (refresh.GetString(ShopEvents.NameArg) == gameObject.name && refresh.GetString(ShopEvents.StateArg) != state)
                ShowState(refresh.GetString(ShopEvents.StateArg));
        }
        else if (e.GetEventName() == ShopEvents.GoodSelectRemove && state == GoodsState.Select)
            Owner?.UnLock(good);
        _callBack?.Invoke(e);
    }

    public void SetCallBack(Action<IEvent>? callback) => _callBack = callback;

    public string GetIdString() => good;

    /// <summary>Takes the state and shows the "State" child of that name, with its translated text.</summary>
    private void ShowState(string newState)
    {
        state = newState;
        var holder = transform.Find(StateChild);
        if (holder is null) return;
        foreach (var name in GoodsState.All)
        {
            var child = holder.Find(name);
            if (child is null) continue;
            child.gameObject.SetActive(name == newState);
            if (name == newState) ShopText.Translate(child.Find(TextChild)?.gameObject.GetComponent<Text>(), name);
        }
    }
}
