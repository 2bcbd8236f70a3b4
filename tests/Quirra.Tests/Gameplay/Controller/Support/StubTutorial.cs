/*
 * Counts the callbacks made by a tutorial's host and keeps the constructor's two arguments, so a
 * test can read back what arrived and how often. It makes no call on the host in return.
 */
using Quirra.Gameplay.Tutorial;

namespace Quirra.Tests.Gameplay.Controller.Support;

/// <summary>A tutorial that only writes down what its host tells it.</summary>
internal sealed class StubTutorial(float lastTime, ITutorialController host) : IHostedTutorial
{
    public float LastTime { get; } = lastTime;

    public ITutorialController Host { get; } = host;

    public int Updates { get; private set; }

    public float LastUpdateTime { get; private set; }

    public int Pops { get; private set; }

    public int TextsDeleted { get; private set; }

    public int Skips { get; private set; }

    public int BackKeys { get; private set; }

    public bool AwaitsTap => false;

    public void Update(float time)
    {
        Updates++;
        // Overwritten on each update, so it holds the latest time, while Updates counts the calls.
        LastUpdateTime = time;
    }

    public void OnPopScored() => Pops++;

    public void OnTextDeleted() => TextsDeleted++;

    public void OnSkipButton() => Skips++;

    public void OnBackKey() => BackKeys++;
}
