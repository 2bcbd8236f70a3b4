using Quirra.Model.Achievements;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Model.Perks;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Model;

/// <summary>What the catalogues hold, and the item formulas at the player's own levels.</summary>
public sealed partial class PlayerModel
{
    /// <summary>The items with their formulas; the position is the item's index.</summary>
    public ItemList Items { get; }

    /// <summary>The layered backgrounds; the position is the background's id.</summary>
    public BackgroundList Backgrounds { get; }

    /// <summary>The achievements with their game-services identifiers.</summary>
    public AchievementList Achievements { get; }

    /// <summary>The shop's one-off purchases and what each requires.</summary>
    public PerkList Perks { get; }

    // The item formulas at the player's own levels.
    public float GetItemFreqPlayerLevel(string name) => Items.GetItemFreq(name, GetPlayerItemLevel(name));

    public float GetItemFreqPlayerLevel(int index) => Items.GetItemFreq(index, GetPlayerItemLevel(index));

    public float GetItemTimePlayerLevel(string name) => Items.GetItemTime(name, GetPlayerItemLevel(name));

    public float GetItemTimePlayerLevel(int index) => Items.GetItemTime(index, GetPlayerItemLevel(index));

    public float GetItemMultPlayerLevel(string name) => Items.GetItemMult(name, GetPlayerItemLevel(name));

    public float GetItemMultPlayerLevel(int index) => Items.GetItemMult(index, GetPlayerItemLevel(index));

    // The bubble colours.
    public int GetCommonColorCount() => commonColors.Colors.Length;

    /// <summary>The shape count: the first common colour's shape pictures.</summary>
    public int GetShapeCount() => commonColors.Colors[0].ShapeSprites.Length;

    public string GetColorName(int colorId) => commonColors.Colors[colorId].ColorName;

    public Sprite? GetColorTitle(int colorId) => commonColors.Colors[colorId].Title;

    public Sprite GetCommonColorSprite(int colorId, int shapeId) => commonColors.Colors[colorId].ShapeSprites[shapeId];

    public Template? GetCommonColorPopParticle(int colorId) => commonColors.Colors[colorId].PopParticle;

    public Sprite? GetCommonColorBody(int colorId) => commonColors.Colors[colorId].Body;

    public Sprite? GetImmunityColorBody() => immunityColor.Body;

    public Sprite GetImmunityColorShape(int shapeId) => immunityColor.ShapeSprites[shapeId];

    public Template? GetImmunityColorPopParticle() => immunityColor.PopParticle;

    /// <summary>Whether all prerequisites of the perk are owned, so the shop may sell it.</summary>
    public bool HasPerkPrerequisites(int index) => Perks.HasRequirements(index, record.GetActivePerks());
}
