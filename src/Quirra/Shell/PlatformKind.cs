namespace Quirra.Shell;

/// <summary>The kind of device the game runs on: a desktop reads the mouse, a mobile a touch screen.</summary>
public enum PlatformKind
{
    Desktop,
    Mobile,
}
