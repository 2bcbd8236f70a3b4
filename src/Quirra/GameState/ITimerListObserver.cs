namespace Quirra.GameState;

/// <summary>Told when a lasting item effect begins and when it runs out.</summary>
public interface ITimerListObserver
{
    void BuffActivatedNotification(string buffName, int buffId);

    void BuffDeactivatedNotification(string buffName, int buffId);
}
