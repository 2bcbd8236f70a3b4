namespace Quirra.Platform.View;

/// <summary>An axis-aligned rectangle: x and y of the bottom-left corner, width and height.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(float px, float py) => px >= X && px <= XMax && py >= Y && py <= YMax;
}
