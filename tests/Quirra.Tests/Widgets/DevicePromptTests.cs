/*
 * Presses keys on a headless host, runs a frame and reads the picture object that a DevicePrompt
 * controls. The prompt answers in two ways, by changing the sprite and by switching the picture
 * object on or off, and the tests check both. The helper Prompt builds the pair, with the keyboard
 * and gamepad sprites fixed and only the pointer's left to the test.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Tests.Widgets;

/// <summary>A prompt shows the picture of the device last used, hides where that device has none, and hides for a button that cannot be pressed.</summary>
public sealed class DevicePromptTests
{
    private static readonly Sprite Hand = ShapeImages.Circle("hand", 8);
    private static readonly Sprite Key = ShapeImages.Circle("key", 8);
    private static readonly Sprite Pad = ShapeImages.Circle("pad", 8);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the device last used in one case cannot
    /// leak into the next.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The FromGamepad flag decides, not the key itself: Escape with it expects the pad, Enter
    /// without it the key. None is no press at all and leaves the pointer's hand.
    /// </summary>
    public static TheoryData<GameKeys, string?> Presses => new()
    {
        { GameKeys.None, "hand" },
        { GameKeys.Enter, "key" },
        { GameKeys.Up, "key" },
        { GameKeys.Escape | GameKeys.FromGamepad, "pad" },
        { GameKeys.Pause | GameKeys.FromGamepad, "pad" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_picture_follows_the_device_of_the_last_press(GameKeys keys, string? expected)
    {
        var (_, picture) = Prompt(Hand);

        host.PressKey(keys);
        host.RunFrame();

        Assert.Equal(expected, picture.GetComponent<SpriteRenderer>()!.Sprite?.Name);
    }

    [Fact]
    public void Without_a_picture_for_the_pointer_the_badge_hides_and_comes_back_with_the_keys()
    {
        var (_, picture) = Prompt(pointer: null);
        host.RunFrame();
        Assert.False(picture.ActiveSelf);

        host.PressKey(GameKeys.Right | GameKeys.FromGamepad);
        host.RunFrame();
        Assert.True(picture.ActiveSelf);
        Assert.Same(Pad, picture.GetComponent<SpriteRenderer>()!.Sprite);

        // A move of the mouse puts the keys away again.
        host.World.Input.PointerPosition += new Vector2(30f, 0f);
        host.RunFrame();
        Assert.False(picture.ActiveSelf);
    }

    [Fact]
    public void A_prompt_for_a_button_that_cannot_be_pressed_or_switched_off_shows_nothing()
    {
        var (prompt, picture) = Prompt(pointer: null);
        var button = prompt.SceneObject.AddComponent<Button>();
        prompt.ForButton = button;
        // Enter makes the keyboard the last device, and that one has a picture, so from here on
        // only the button or Off can hide it.
        host.PressKey(GameKeys.Enter);
        host.RunFrame();
        Assert.True(picture.ActiveSelf);

        button.Interactable = false;
        host.RunFrame();
        Assert.False(picture.ActiveSelf);

        // The button can be pressed again before Off is set, so Off alone accounts for the hidden
        // picture.
        button.Interactable = true;
        prompt.Off = true;
        host.RunFrame();
        Assert.False(picture.ActiveSelf);
    }

    private (DevicePrompt Prompt, Quirra.Platform.Scene.SceneObject Picture) Prompt(Sprite? pointer)
    {
        var world = host.World;
        var root = world.CreateObject("Hint");
        var picture = world.CreateObject("Picture", root);
        picture.AddComponent(new SpriteRenderer { Sprite = pointer });
        var prompt = root.AddComponent(new DevicePrompt { Picture = picture, PointerSprite = pointer, KeyboardSprite = Key, GamepadSprite = Pad });
        return (prompt, picture);
    }
}
