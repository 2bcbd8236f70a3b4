namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// A decoded record, or why the bytes are not one. <see cref="Tolerated"/> names what the record was
/// read past that it does not hold as the file wrote it (a count past its list, a member no record
/// has, a damaged declaration the serializer skips, ...): empty when the file was read exactly as
/// written, and then rewriting it loses nothing the file held.
/// </summary>
internal readonly record struct SaveFileReadResult(PlayerData? Record, string? Failure, IReadOnlyList<string> Tolerated)
{
    public bool Succeeded => Record is not null;

    /// <summary>True when the record was read with a tolerance, so the file holds more than the record.</summary>
    public bool IsTolerant => Tolerated.Count > 0;

    public static SaveFileReadResult Read(PlayerData record, IReadOnlyList<string> tolerated) => new(record, null, tolerated);

    public static SaveFileReadResult Refused(string failure) => new(null, failure, []);
}
