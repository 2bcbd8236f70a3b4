namespace Quirra.Desktop.Rendering;

/// <summary>
/// Writing and reading one mipmap level of a texture directly (glTexImage2D, glTexSubImage2D and
/// glGetTexImage with a level), which raylib does only for the full-size level. RGBA, 8 bits a channel.
/// </summary>
internal static unsafe class GlTextureLevels
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged[Cdecl]<int, uint, void> BindTexture = (delegate* unmanaged[Cdecl]<int, uint, void>)GlLibrary.Find("glBindTexture");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void> TexImage2D = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>)GlLibrary.Find("glTexImage2D");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>)GlLibrary.Find("glTexSubImage2D");
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, void*, void> GetTexImage = (delegate* unmanaged[Cdecl]<int, int, int, int, void*, void>)GlLibrary.Find("glGetTexImage");

    /// <summary>True where every function was found: the atlas pages then keep their mipmaps slot by slot.</summary>
    public static bool Available { get; } = BindTexture is not null && TexImage2D is not null && TexSubImage2D is not null && GetTexImage is not null;

    /// <summary>Gives the texture's level a size and contents (null: contents undefined until written).</summary>
    public static void Define(uint texture, int level, int width, int height, void* pixels)
    {
        BindTexture(Texture2D, texture);
        TexImage2D(Texture2D, level, Rgba8, width, height, 0, Rgba, UnsignedByte, pixels);
        BindTexture(Texture2D, 0);
    }

    public static void Write(uint texture, int level, int x, int y, int width, int height, void* pixels)
    {
        BindTexture(Texture2D, texture);
        TexSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, pixels);
        BindTexture(Texture2D, 0);
    }

    public static void Read(uint texture, int level, void* pixels)
    {
        BindTexture(Texture2D, texture);
        GetTexImage(Texture2D, level, Rgba, UnsignedByte, pixels);
        BindTexture(Texture2D, 0);
    }
}
