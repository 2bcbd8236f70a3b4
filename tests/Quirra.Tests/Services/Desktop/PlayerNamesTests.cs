using Quirra.Services.Desktop;

namespace Quirra.Tests.Services.Desktop;

public sealed class PlayerNamesTests
{
    [Theory]
    // The account's full name comes first, without the office details after its first comma.
    [InlineData("María García,,,", "maria", "María García")]
    [InlineData("Ana Pérez,Room 4,555-1234", "ana", "Ana Pérez")]
    [InlineData(null, "ana", "ana")]
    [InlineData("", "ana", "ana")]
    [InlineData(",,,", "ana", "ana")]
    // An administrator's or a service's account is nobody's name: the screens then say "Player".
    [InlineData("root", "root", null)]
    [InlineData(null, "root", null)]
    [InlineData("Administrator", "Administrator", null)]
    [InlineData("System Administrator", "root", "System Administrator")]
    [InlineData(null, "   ", null)]
    [InlineData(null, "1234", null)]
    [InlineData("Bob\tSmith\u0007", "bob", "BobSmith")]
    [InlineData("Maximiliano Alejandro de la Fuente", "max", "Maximiliano Alejandro de")]
    public void The_profile_shows_a_persons_name_or_none(string? fullName, string? loginName, string? expected)
    {
        Assert.Equal(expected, PlayerNames.PersonName(fullName, loginName));
    }
}
