using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Save.Nrbf.Device;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save.Nrbf;

/// <summary>
/// Damage a device's serializer reads past is read past alike, and the reader says so; damage it refuses
/// by a rule of the format is refused alike.
/// </summary>
public sealed class ReadPastDamageTests
{
    [Theory]
    [MemberData(nameof(DamagedFixtures.ReadPast), MemberType = typeof(DamagedFixtures))]
    public void DamageTheSerializerReadsPastIsReadAlikeAndNamedAsATolerance(string damage)
    {
        var bytes = DamagedFixtures.Bytes(damage);

        var read = PlayerDataNrbfReader.Read(bytes);

        Assert.True(read.Succeeded, read.Failure);
        Assert.True(read.IsTolerant, damage);
        Assert.Null(DeviceComparison.Disagreement(bytes, out var deviceReads));
        Assert.True(deviceReads);
    }

    [Theory]
    [MemberData(nameof(DamagedFixtures.Refused), MemberType = typeof(DamagedFixtures))]
    public void DamageTheSerializerRefusesByTheFormatsRulesIsRefused(string damage)
    {
        var bytes = DamagedFixtures.Bytes(damage);

        var read = PlayerDataNrbfReader.Read(bytes);

        Assert.False(read.Succeeded);
        Assert.Null(DeviceSerializer.Read(bytes));
    }
}
