using Quirra.Gameplay.Controller;

namespace Quirra.Tests.Gameplay.Controller.Support;

/// <summary>Counts the player's departures to the main menu.</summary>
internal sealed class RecordingExit : IGameExit
{
    public int MenuLoads { get; private set; }

    public void LoadMenu() => MenuLoads++;
}
