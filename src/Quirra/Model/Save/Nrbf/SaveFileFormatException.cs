namespace Quirra.Model.Save.Nrbf;

/// <summary>The message decoded but is not a player record of the expected shape.</summary>
internal sealed class SaveFileFormatException : Exception
{
    public SaveFileFormatException(string message)
        : base(message)
    {
    }
}
