namespace Quirra.Tests.Model.Save.Nrbf.Corpus;

/// <summary>One damaged save file of the corpus: how it was made, and its bytes.</summary>
public sealed record DamagedRecord(string Kind, string Description, byte[] Bytes)
{
    public override string ToString() => $"{Kind}: {Description}";
}
