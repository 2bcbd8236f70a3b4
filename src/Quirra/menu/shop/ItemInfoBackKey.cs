using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// The item information's hold on the back key: while it is open it is the topmost screen, so the back key
/// closes it before it reaches the shop.
/// </summary>
public sealed class ItemInfoBackKey : Component, IBackKeyHandler
{
    public ShopController shop = null!;

    public void OnBackKey()
    {
        this.ReleaseBackKey();
        shop.OnInfoCloseButtonClick();
    }

    protected internal override void OnEnable() => this.TakeBackKey();

    protected internal override void OnDisable() => this.ReleaseBackKey();
}
