namespace Quirra.Platform.Input;

/// <summary>A screen or overlay that answers the back key while it holds it (<see cref="BackKeyStack"/>).</summary>
public interface IBackKeyHandler
{
    /// <summary>The back key went down and this is the topmost holder: one step back on what it shows.</summary>
    void OnBackKey();
}
