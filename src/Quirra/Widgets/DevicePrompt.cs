using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Widgets;

/// <summary>
/// A hint that shows the hand the player plays with: one picture for the pointer (the tapping hand), one for
/// the keys (a key cap), one for a gamepad (its button), swapped on the object's sprite or image as the device
/// last used changes. A device given no picture hides the object (a pause button's badge, which the pointer
/// does not need).
/// </summary>
public sealed class DevicePrompt : Component
{
    private bool painted;
    private bool offered;
    private InputDevice shown;

    /// <summary>The object whose sprite renderer or image shows the prompt; this object when not set.</summary>
    public SceneObject? Picture { get; set; }

    public Sprite? PointerSprite { get; set; }

    public Sprite? KeyboardSprite { get; set; }

    public Sprite? GamepadSprite { get; set; }

    /// <summary>A button the prompt stands for: while it cannot be pressed (an offer already used) the prompt hides.</summary>
    public Button? ForButton { get; set; }

    /// <summary>Hides the prompt whatever the device: the object is used where there is nothing to press (a title).</summary>
    public bool Off { get; set; }

    /// <summary>The device the prompt shows now.</summary>
    public InputDevice Shown => shown;

    protected internal override void OnStart() => Show(World.LastDevice);

    protected internal override void OnUpdate() => Show(World.LastDevice);

    private void Show(InputDevice device)
    {
        var offer = !Off && (ForButton is null || ForButton.Interactable);
        if (painted && device == shown && offer == offered)
        {
            return;
        }

        painted = true;
        shown = device;
        offered = offer;
        var picture = Picture ?? SceneObject;
        var sprite = !offer ? null : device switch
        {
            InputDevice.Keyboard => KeyboardSprite,
            InputDevice.Gamepad => GamepadSprite,
            _ => PointerSprite,
        };
        if (sprite is null)
        {
            picture.SetActive(false);
            return;
        }

        if (!picture.ActiveSelf)
        {
            picture.SetActive(true);
        }

        if (picture.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
        else if (picture.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
