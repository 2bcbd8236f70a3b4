/*
 * Checks that an encoded record yields a message for an item level above the catalogue's highest,
 * and null otherwise.
 */
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

public sealed class RecordItemLevelsTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: Bomb passes at 15 and is named at 16. Jetpack at
    /// 99 yields null.
    /// </summary>
    [Theory]
    [InlineData("Extra Luck", 3, null)]
    [InlineData("Extra Luck", 4, "\"Extra Luck\" at level 4, above its highest, 3")]
    [InlineData("Bomb", 15, null)]
    [InlineData("Bomb", 16, "\"Bomb\" at level 16, above its highest, 15")]
    [InlineData("Bomb", int.MaxValue, "\"Bomb\" at level 2147483647, above its highest, 15")]
    [InlineData("Jetpack", 99, null)]
    public void A_level_above_the_catalogue_s_highest_is_named_and_one_within_it_is_not(string item, int level, string? expected)
    {
        using var world = new ModelWorld();
        var model = world.OpenModel();
        // The level goes in through the model and comes back out of the encoded bytes, so the
        // check works on a record as saved.
        model.SetPlayerItemLevel(item, level);

        Assert.Equal(expected, RecordItemLevels.BeyondCatalogue(model.EncodeRecord(), DefaultCatalogues.CreateItemDataList()));
    }

    [Fact]
    public void Bytes_that_hold_no_record_are_no_level_above_the_catalogue()
    {
        Assert.Null(RecordItemLevels.BeyondCatalogue(new byte[] { 1, 2, 3 }, DefaultCatalogues.CreateItemDataList()));
    }
}
