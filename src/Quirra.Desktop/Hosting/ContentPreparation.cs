using Quirra.Content.App;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// Has the game's content (pictures, sounds) made on worker threads while the window opens. The
/// content is made of pure functions that each write only their own result; the game library runs
/// them one after another, and here they are run side by side on the thread pool. The game's scene is
/// built from it on another worker (<see cref="WindowGame"/>), once the content is ready.
/// </summary>
public static class ContentPreparation
{
    public static Task Start() => Task.Run(() => GameContent.Prepare(SideBySide));

    private static void SideBySide(IReadOnlyList<Action> pieces) => Parallel.Invoke([.. pieces]);
}
