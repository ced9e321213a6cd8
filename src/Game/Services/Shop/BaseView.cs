using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Services.Shop;

/// <summary>A page of the shop: it owns an event source its item components listen to, and can be shown and closed.</summary>
public class BaseView : Component
{
    private readonly BaseSource _source = new();

    public void AddListener(IListener listener) => _source.AddListener(listener);

    public void RemoveListener(IListener listener) => _source.RemoveListener(listener);

    public void BroadCast(IEvent e) => _source.BroadCastEvent(e);

    public virtual void Show()
    {
    }

    public virtual ShopType GetShopName() => ShopType.ThemeShop;

    public virtual void OpenShop()
    {
    }

    public virtual void CloseShop()
    {
    }
}
