namespace Quirra.Platform.Input;

/// <summary>A component told when the pointer goes down on its object's collider.</summary>
public interface ITapHandler
{
    void OnTap();
}
