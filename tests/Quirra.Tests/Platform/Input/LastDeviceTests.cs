/*
 * Checks which input device a world counts as the last used. Each test gives input to the host,
 * runs a frame and then reads LastDevice. xUnit builds a new instance for each case, so no case
 * inherits the host or the device of another.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;

namespace Quirra.Tests.Platform.Input;

public class LastDeviceTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_fresh_world_counts_the_pointer_as_the_device_in_use()
    {
        host.RunFrames(2);

        Assert.Equal(InputDevice.Pointer, host.World.LastDevice);
    }

    [Theory]
    [InlineData(GameKeys.Down, InputDevice.Keyboard)]
    [InlineData(GameKeys.Escape, InputDevice.Keyboard)]
    [InlineData(GameKeys.Enter | GameKeys.FromGamepad, InputDevice.Gamepad)]
    [InlineData(GameKeys.Pause | GameKeys.FromGamepad, InputDevice.Gamepad)]
    public void A_key_makes_its_device_the_last_used_until_the_pointer_moves_or_presses(GameKeys key, InputDevice device)
    {
        // Parks the pointer at (100, 100), where the scroll and the first press below also happen,
        // so those are recognised without any movement.
        host.Tap(new Vector2(100f, 100f));
        host.RunFrames(2);
        host.PressKey(key);
        host.RunFrame();
        Assert.Equal(device, host.World.LastDevice);

        // A pointer that stays where it was is not a sign of the mouse.
        host.RunFrames(3);
        Assert.Equal(device, host.World.LastDevice);

        host.Scroll(new Vector2(100f, 100f), 1f);
        host.RunFrame();
        Assert.Equal(InputDevice.Pointer, host.World.LastDevice);

        // Hands the device back to the key first; otherwise the pointer would already be in use
        // from the scroll and the press would prove nothing.
        host.PressKey(key);
        host.RunFrame();
        host.PointerDown(new Vector2(100f, 100f));
        host.RunFrame();
        Assert.Equal(InputDevice.Pointer, host.World.LastDevice);

        // The release and the key fall into the same frame, and the key's device must win.
        host.PointerUp(new Vector2(100f, 100f));
        host.PressKey(key);
        host.RunFrame();
        Assert.Equal(device, host.World.LastDevice);

        host.PointerDown(new Vector2(300f, 200f));
        host.RunFrame();
        Assert.Equal(InputDevice.Pointer, host.World.LastDevice);
    }

    [Theory]
    [InlineData(GameKeys.FromGamepad)]
    [InlineData(GameKeys.Space)]
    [InlineData(GameKeys.LanguageCaptures)]
    [InlineData(GameKeys.BackgroundSwap)]
    public void The_gamepads_mark_alone_and_the_developers_aids_are_no_sign_of_a_player_at_the_keys(GameKeys key)
    {
        // A store screenshot taken with its key shows no focus ring.
        host.PressKey(key);
        host.RunFrame();

        // The pointer is also the starting value, so this shows that the key left the device
        // unchanged.
        Assert.Equal(InputDevice.Pointer, host.World.LastDevice);
    }
}
