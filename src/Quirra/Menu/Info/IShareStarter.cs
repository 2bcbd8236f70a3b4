namespace Quirra.Menu.Info;

/// <summary>What the information card's share button asks of the application: to start the screenshot share.</summary>
public interface IShareStarter
{
    void Share();
}
