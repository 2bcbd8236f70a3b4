using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Model.Support;

/// <summary>Named one-pixel sprites and empty templates, for catalogues whose pictures a test only identifies.</summary>
internal static class TestArt
{
    public static Sprite Sprite(string name) => new(name, 1, 1, new byte[4]);

    public static Template Template(string name) => new(name, (world, parent) => world.CreateObject(name, parent));
}
