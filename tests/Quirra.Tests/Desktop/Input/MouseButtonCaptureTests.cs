using Quirra.Desktop.Input;

namespace Quirra.Tests.Desktop.Input;

/// <summary>How the window library's mouse-button callback is found: the memory map read, and the callback block's shape.</summary>
public sealed class MouseButtonCaptureTests
{
    private const long Code = 0x7f0000001000;

    [Fact]
    public void The_memory_map_gives_each_mapping_its_range_permissions_and_file_and_skips_what_it_cannot_read()
    {
        var regions = ProcessMemoryMap.Parse(
        [
            "7f12a0000000-7f12a0021000 r-xp 00000000 08:01 123456   /opt/game/runtimes/linux-x64/native/libraylib.so",
            "55d4c2a00000-55d4c2b00000 rw-p 00000000 00:00 0        [heap]",
            "7ffc1b000000-7ffc1b021000 rw-p 00000000 00:00 0",
            "not a mapping",
            "zz-10 r--p 0 0 0",
        ]);

        Assert.Equal(3, regions.Count);
        Assert.Equal(new MemoryRegion(unchecked((nint)0x7f12a0000000), unchecked((nint)0x7f12a0021000), true, false, true, "/opt/game/runtimes/linux-x64/native/libraylib.so"), regions[0]);
        Assert.True(regions[1] is { Readable: true, Writable: true, Executable: false, Path: "[heap]" });
        Assert.Equal(string.Empty, regions[2].Path);
        Assert.True(regions[0].Contains(unchecked((nint)0x7f12a0020fff)));
        Assert.False(regions[0].Contains(unchecked((nint)0x7f12a0021000)));
    }

    [Fact]
    public void This_process_s_own_map_lists_its_code()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the memory map is read on Linux only");

        Assert.Contains(ProcessMemoryMap.ReadSelf(), r => r.Executable && r.Path.Length > 0);
    }

    public static TheoryData<string, int> Blocks() => new()
    {
        // Window fields, then the callbacks: position, size, close, refresh, focus, iconify, maximize,
        // framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key,
        // character, character with modifiers, drop.
        { "1 0 5 0 0 | 0 C 0 0 C C C 0 C | C C C C C C 0 C | 0 0", 14 },
        { "C C C C C C 0 C", 0 },
        { "0 C 0 0 C C C 0 C | C C C C C 0 0 C", -1 },
        { "0 C 0 0 C C C 0 C | C C C C C C 5 C", -1 },
        { "0 C 0 0 C C C 0 C | C C C C C X 0 C", -1 },
        { "C C C C C C 0 C | 0 | C C C C C C 0 C", -1 },
        { "C C C C C C 0", -1 },
    };

    /// <param name="block">Pointer slots: C is raylib code, X code elsewhere, numbers are plain values.</param>
    [Theory]
    [MemberData(nameof(Blocks))]
    public void The_mouse_button_slot_is_trusted_only_where_the_callback_block_s_shape_stands_exactly_once(string block, int expected)
    {
        var slots = block.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(word => word != "|")
            .Select(word => word switch
            {
                "C" => unchecked((nint)Code),
                "X" => unchecked((nint)0x7f9900000000),
                _ => (nint)long.Parse(word, System.Globalization.CultureInfo.InvariantCulture),
            })
            .ToArray();

        var found = GlfwCallbackTable.FindMouseButtonSlot(slots, address => address >= Code && address < Code + 0x1000);

        Assert.Equal(expected, found);
    }
}
