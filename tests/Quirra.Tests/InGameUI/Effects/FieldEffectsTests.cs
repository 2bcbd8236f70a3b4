/*
 * Changes the values the HUD shares, namely buff times, lives and play area, runs frames and reads
 * how strong each glow over the field has become. The constructor prepares the buffs and two lives
 * for each test, as xUnit makes a new instance for every case.
 */
using Quirra.Content.Hud;
using Quirra.InGameUI.Effects;
using Quirra.Model;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Effects;

public sealed class FieldEffectsTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly FieldEffects effects;

    public FieldEffectsTests()
    {
        var buffs = hud.Assets.BuffTimers;
        buffs.AddBuff(DefaultCatalogues.Freeze, 0);
        buffs.AddBuff(DefaultCatalogues.SlowTime, 1);
        buffs.AddBuff(DefaultCatalogues.Immunity, 2);
        hud.Assets.Lives.Value = 2;
        effects = hud.World.Instantiate(FieldEffectsTemplate.Create(hud.Assets, PlaceholderHudArt.Shared)).GetComponent<FieldEffects>()!;
        // This frame lets the effects settle on two lives and no running buff before a test
        // changes anything.
        hud.Host.RunFrame();
    }

    public void Dispose() => hud.Dispose();

    public static TheoryData<string> Effects() => [DefaultCatalogues.Freeze, DefaultCatalogues.SlowTime, DefaultCatalogues.Immunity];

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_running_effect_eases_its_glow_in_over_the_field_and_out_again_when_it_ends(string item)
    {
        Assert.Equal((0f, 0f, 0f, 0f), effects.Levels);

        hud.Assets.BuffTimers.AddTime(item, 2f);
        hud.Host.RunSeconds(0.1f);
        var rising = Level(item);
        // A range and not a number: after 0.1 seconds the glow must be on its way, neither dark
        // nor already full.
        Assert.InRange(rising, 0.05f, 0.6f);
        hud.Host.RunSeconds(0.5f);
        Assert.Equal(1f, Level(item));

        // Only its own glow: the others stay dark.
        Assert.Equal(1f, effects.Levels.Frost + effects.Levels.Slow + effects.Levels.Immunity);

        // Five seconds is more than the two that were added, so the effect is over.
        hud.Assets.BuffTimers.UpdateTime(5f);
        hud.Host.RunSeconds(0.5f);
        Assert.Equal(0f, Level(item));
    }

    [Fact]
    public void A_lost_life_flashes_red_and_the_flash_dies_away_but_a_gained_one_does_not()
    {
        hud.Assets.Lives.Value = 1;
        hud.Host.RunFrame();
        // The flash may already have faded a little in the frame that shows it.
        Assert.InRange(effects.Levels.Hurt, 0.9f, 1f);

        hud.Host.RunSeconds(FieldEffects.HurtSeconds + 0.05f);
        Assert.Equal(0f, effects.Levels.Hurt);

        hud.Assets.Lives.Value = 2;
        hud.Host.RunFrame();
        Assert.Equal(0f, effects.Levels.Hurt);
    }

    [Fact]
    public void The_glows_lie_over_the_play_area()
    {
        hud.Assets.PlayArea.Value = new System.Numerics.Vector4(-2f, -3f, 2f, 5f);
        hud.Host.RunFrame();

        var rect = effects.GetComponent<Quirra.Platform.UI.RectTransform>()!;
        // The play area holds left, bottom, right and top: 2 - (-2) = 4 wide, 5 - (-3) = 8 high,
        // centred on (0, 1).
        Assert.Equal(new System.Numerics.Vector2(4f, 8f), rect.SizeDelta);
        Assert.Equal(1f, effects.Transform.Position.Y, 4);
        Assert.Equal(0f, effects.Transform.Position.X, 4);
    }

    private float Level(string item) => item switch
    {
        DefaultCatalogues.Freeze => effects.Levels.Frost,
        DefaultCatalogues.SlowTime => effects.Levels.Slow,
        _ => effects.Levels.Immunity,
    };
}
