/*
 * Checks which existing entries the atomic file writing agrees to replace, and how the kind of an
 * entry is found out. The first tests put a pipe, device, folder or link at the target path or at
 * its temporary name, write through AtomicFile or AtomicFileWriter, and then look at both the
 * answer and the folder's contents. AtomicFile reports a refusal by throwing, AtomicFileWriter by
 * returning false with a message. The last two tests ask the Linux and the managed kind detectors
 * directly, without writing.
 */
using System.Net.Sockets;
using Quirra.Desktop.Storage;
using Quirra.Platform.Storage;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Platform.Storage;

/// <summary>Nothing but a regular file, or nothing at all, is ever written over.</summary>
public sealed class WriteTargetsTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Root => folder.PersistentDataPath;

    [Theory]
    [InlineData(SpecialFiles.Pipe, false)]
    [InlineData(SpecialFiles.Pipe, true)]
    [InlineData(SpecialFiles.Device, false)]
    [InlineData(SpecialFiles.Device, true)]
    public void A_pipe_or_device_is_never_opened_or_replaced_and_nothing_is_made_beside_it(string kind, bool linked)
    {
        // The node gets a folder to itself, so the listing below shows at once whether a temporary
        // file was left beside it, even when the write came through a link from another folder.
        var elsewhere = Directory.CreateDirectory(Path.Combine(Root, "elsewhere")).FullName;
        var node = Path.Combine(elsewhere, "node");
        var path = Path.Combine(Root, "prefs.ini");
        if (linked)
        {
            SpecialFiles.MakeLinked(kind, path, node);
        }
        else
        {
            SpecialFiles.Make(kind, node);
            path = node;
        }

        var thrown = SpecialFiles.RunBounded(() => AtomicFile.WriteAllBytes(path, [1, 2, 3]));

        var refused = Assert.IsType<RefusedWriteTargetException>(thrown);
        // The message must name the path the caller passed, which in the linked cases is the link
        // and not the node.
        Assert.Contains($"\"{path}\"", refused.Message, StringComparison.Ordinal);
        Assert.True(SpecialFiles.IsStill(kind, node));
        Assert.Equal(["node"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        // A write that replaced the link by a regular file would leave LinkTarget null, so the
        // linked cases expect it still to point at the node.
        Assert.Equal(linked ? node : null, new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void A_folder_at_the_end_of_a_link_is_left_empty_and_the_writer_says_why()
    {
        var target = Directory.CreateDirectory(Path.Combine(Root, "a folder")).FullName;
        var link = Path.Combine(Root, "window.ini");
        File.CreateSymbolicLink(link, target);

        Assert.False(AtomicFileWriter.Instance.TryWriteAll(link, [1], out var failure));

        Assert.Equal($"\"{link}\" leads to a folder (\"{target}\"), not a regular file; nothing is written there", failure);
        Assert.Empty(Directory.GetFileSystemEntries(target));
    }

    [Fact]
    public void A_pipe_under_the_temporary_files_name_is_left_alone_and_the_file_keeps_its_content()
    {
        var path = Path.Combine(Root, "achievements.txt");
        File.WriteAllBytes(path, [9]);
        // The pipe sits where the writer puts its temporary file, while the target itself is an
        // ordinary file. The write must be refused before the target is touched, so the 9
        // survives.
        SpecialFiles.Make(SpecialFiles.Pipe, path + AtomicFile.TemporarySuffix);

        var thrown = SpecialFiles.RunBounded(() => AtomicFile.WriteAllBytes(path, [1]));

        Assert.IsType<RefusedWriteTargetException>(thrown);
        Assert.True(SpecialFiles.IsStill(SpecialFiles.Pipe, path + AtomicFile.TemporarySuffix));
        Assert.Equal([9], File.ReadAllBytes(path));
    }

    [Fact]
    public void A_link_under_the_temporary_files_name_goes_and_what_it_leads_to_stays()
    {
        var path = Path.Combine(Root, "leaderboard.txt");
        var bystander = Path.Combine(Root, "bystander");
        File.WriteAllBytes(bystander, [5, 5]);
        // Writing through this link would overwrite the bystander. The link itself has to be
        // removed first, which leaves the two bytes there alone and no temporary name in the final
        // listing.
        File.CreateSymbolicLink(path + AtomicFile.TemporarySuffix, bystander);

        AtomicFile.WriteAllBytes(path, [1]);

        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.Equal([5, 5], File.ReadAllBytes(bystander));
        Assert.Equal(["bystander", "leaderboard.txt"], folder.FileNames());
    }

    [Fact]
    public void Where_the_system_cannot_tell_kinds_an_empty_temporary_file_from_a_crash_does_not_block_the_file()
    {
        var path = Path.Combine(Root, "prefs.ini");
        File.WriteAllBytes(path, [9]);
        File.WriteAllBytes(path + AtomicFile.TemporarySuffix, []);
        // Kinds is static and outlives this test, so the installed detector is put back in the
        // finally block even when the write throws. The managed detector answers Unknown for an
        // empty entry on Linux, and that answer for the temporary name must not stop the write.
        var installed = WriteTargets.Kinds;
        WriteTargets.Kinds = ManagedFileKinds.Instance;
        try
        {
            AtomicFile.WriteAllBytes(path, [1]);
        }
        finally
        {
            WriteTargets.Kinds = installed;
        }

        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.Equal(["prefs.ini"], folder.FileNames());
    }

    [Fact]
    public void A_loop_of_links_is_refused_with_the_path_named()
    {
        var a = Path.Combine(Root, "a");
        var b = Path.Combine(Root, "b");
        File.CreateSymbolicLink(a, b);
        File.CreateSymbolicLink(b, a);

        // With a pointing to b and b back to a there is no final target to examine, so the refusal
        // names the link it was asked about.
        Assert.StartsWith($"\"{a}\" is a link that cannot be followed", WriteTargets.Refusal(a), StringComparison.Ordinal);
        Assert.False(AtomicFileWriter.Instance.TryWriteAll(a, [1], out _));
    }

    /// <summary>
    /// Each name is also a case in the switch of the test below. A name without a case there falls
    /// to SpecialFiles.Make, which knows just the pipe and the device and throws for anything else.
    /// </summary>
    public static TheoryData<string, FileKind> Kinds() => new()
    {
        { "missing", FileKind.Missing },
        { "link leading nowhere", FileKind.Missing },
        { "empty file", FileKind.Regular },
        { "link to a file", FileKind.Regular },
        { "folder", FileKind.Folder },
        { SpecialFiles.Pipe, FileKind.Pipe },
        { SpecialFiles.Device, FileKind.Device },
        { "socket", FileKind.Socket },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_system_tells_every_kind_apart_through_links(string what, FileKind kind)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "statx is Linux's.");
        var path = Path.Combine(Root, "entry");
        // Declared outside the switch so that it lives until the assertion has run; for the other
        // kinds it is null, which a using declaration accepts.
        using var socket = what == "socket" ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) : null;
        switch (what)
        {
            case "missing":
                break;
            case "link leading nowhere":
                File.CreateSymbolicLink(path, Path.Combine(Root, "nowhere"));
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "link to a file":
                File.WriteAllBytes(Path.Combine(Root, "file"), [1]);
                File.CreateSymbolicLink(path, Path.Combine(Root, "file"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "socket":
                // Kept open to the end: closing it takes its entry away.
                socket!.Bind(new UnixDomainSocketEndPoint(path));
                break;
            default:
                SpecialFiles.Make(what, path);
                break;
        }

        Assert.Equal(kind, LinuxFileKinds.Instance.KindOf(path));
    }

    /// <summary>
    /// A pipe or device also reports a length of 0, so without asking the system an empty entry
    /// proves nothing and must come out as Unknown, while a single byte is enough for Regular. The
    /// name "missing" has no case in the switch, so nothing is created for it.
    /// </summary>
    [Theory]
    [InlineData("missing", FileKind.Missing)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("file", FileKind.Regular)]
    [InlineData("empty", FileKind.Unknown)]
    public void Without_the_system_an_empty_entry_is_never_taken_for_a_file(string what, FileKind kind)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "On Windows an empty entry can only be a file.");
        var path = Path.Combine(Root, "entry");
        switch (what)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "file": File.WriteAllBytes(path, [1]); break;
            case "empty": File.WriteAllBytes(path, []); break;
        }

        Assert.Equal(kind, ManagedFileKinds.Instance.KindOf(path));
    }
}
