using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Effects;

/// <summary>
/// Shows over the whole play area what is in force: a frosty rim while the bubbles are frozen, a slow
/// violet breath while time runs slow, a shimmering gold rim while immune, and a red flash when a life is
/// lost. It only reads the running effects and the lives; each glow eases in and out, so effects that
/// start, end or overlap never pop on or off.
/// </summary>
public sealed class FieldEffects : Component
{
    /// <summary>Opacity gained or lost per second as an effect starts or ends.</summary>
    public const float FadeSpeed = 3f;

    /// <summary>Seconds the red flash of a lost life takes to die away.</summary>
    public const float HurtSeconds = 0.5f;

    public required TimerList Buffs { get => field ?? throw Wiring.Missing(this, nameof(Buffs)); set; }

    public required Observable<int> Lives { get => field ?? throw Wiring.Missing(this, nameof(Lives)); set; }

    /// <summary>The play area (left, bottom, right, top): the glows lie along its edges.</summary>
    public required Observable<Vector4> GameBoundaries { get => field ?? throw Wiring.Missing(this, nameof(GameBoundaries)); set; }

    /// <summary>Glows over the play area, each faded as one: frozen, slowed, immune, hurt.</summary>
    public required CanvasGroup FrostGlow { get => field ?? throw Wiring.Missing(this, nameof(FrostGlow)); set; }
    public required CanvasGroup SlowGlow { get => field ?? throw Wiring.Missing(this, nameof(SlowGlow)); set; }
    public required CanvasGroup ImmunityGlow { get => field ?? throw Wiring.Missing(this, nameof(ImmunityGlow)); set; }
    public required CanvasGroup HurtGlow { get => field ?? throw Wiring.Missing(this, nameof(HurtGlow)); set; }

    public string FreezeItemName { get; set; } = "Freeze";
    public string SlowItemName { get; set; } = "Slow Time";
    public string ImmunityItemName { get; set; } = "Immunity";

    private float frostLevel;
    private float slowLevel;
    private float immunityLevel;
    private float hurtLevel;
    private float clock;
    private int lastLives = int.MinValue;

    /// <summary>How strongly each glow shows now, 0 to 1 (before its breathing): frozen, slowed, immune, hurt.</summary>
    public (float Frost, float Slow, float Immunity, float Hurt) Levels => (frostLevel, slowLevel, immunityLevel, hurtLevel);

    protected internal override void OnStart()
    {
        lastLives = Lives.Value;
        FitToPlayArea();
        Apply();
    }

    protected internal override void OnUpdate()
    {
        // Real time: the flash and the fades run on while the game is slowed, and stop nowhere.
        var dt = Time.RealDeltaTime;
        clock += dt;
        frostLevel = Approach(frostLevel, Buffs.IsActive(FreezeItemName), dt);
        slowLevel = Approach(slowLevel, Buffs.IsActive(SlowItemName), dt);
        immunityLevel = Approach(immunityLevel, Buffs.IsActive(ImmunityItemName), dt);

        var lives = Lives.Value;
        if (lives < lastLives)
        {
            hurtLevel = 1f;
        }
        else
        {
            hurtLevel = MathF.Max(0f, hurtLevel - (dt / HurtSeconds));
        }

        lastLives = lives;
        FitToPlayArea();
        Apply();
    }

    /// <summary>Lays the canvas over the play area, which changes with the window.</summary>
    private void FitToPlayArea()
    {
        var area = GameBoundaries.Value;
        var size = new Vector2(area.Z - area.X, area.W - area.Y);
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.SizeDelta = size;
        }

        var z = Transform.Position.Z;
        Transform.Position = new Vector3((area.X + area.Z) * 0.5f, (area.Y + area.W) * 0.5f, z);
    }

    private static float Approach(float level, bool on, float dt) =>
        on ? MathF.Min(1f, level + (FadeSpeed * dt)) : MathF.Max(0f, level - (FadeSpeed * dt));

    private void Apply()
    {
        // Frost holds still, as the bubbles do; slow time breathes slowly; immunity shimmers a little faster.
        FrostGlow.Alpha = frostLevel * 0.8f;
        SlowGlow.Alpha = slowLevel * (0.5f + (0.2f * MathF.Sin(clock * 1.6f)));
        ImmunityGlow.Alpha = immunityLevel * (0.55f + (0.2f * MathF.Sin(clock * 4.2f)));
        HurtGlow.Alpha = hurtLevel * hurtLevel * 0.9f;
    }
}
