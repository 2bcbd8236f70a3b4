namespace Quirra.Model.Save.Nrbf;

/// <summary>A decoded record, or why the bytes are not one.</summary>
internal readonly record struct SaveFileReadResult(PlayerData? Record, string? Failure)
{
    public bool Succeeded => Record is not null;

    public static SaveFileReadResult Read(PlayerData record) => new(record, null);

    public static SaveFileReadResult Refused(string failure) => new(null, failure);
}
