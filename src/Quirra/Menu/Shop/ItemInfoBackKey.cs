using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// The item information's hold on the back key: while it is open it is the topmost screen, so the back key
/// closes it before it reaches the Shop.
/// </summary>
public sealed class ItemInfoBackKey : Component, IBackKeyHandler
{
    public required ShopController Shop { get; init; }

    public void OnBackKey()
    {
        this.ReleaseBackKey();
        Shop.OnInfoCloseButtonClick();
    }

    protected internal override void OnEnable() => this.TakeBackKey();

    protected internal override void OnDisable() => this.ReleaseBackKey();
}
