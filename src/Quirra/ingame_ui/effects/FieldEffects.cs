using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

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

    public TimerList buffs = null!;

    public Observable<int> lifes = null!;

    /// <summary>The play area (left, bottom, right, top): the glows lie along its edges.</summary>
    public Observable<Vector4> gameBoundaries = null!;

    /// <summary>Glows over the play area, each faded as one: frozen, slowed, immune, hurt.</summary>
    public CanvasGroup frost = null!;
    public CanvasGroup slow = null!;
    public CanvasGroup immunity = null!;
    public CanvasGroup hurt = null!;

    public string freezeName = "Freeze";
    public string slowName = "Slow Time";
    public string immunityName = "Immunity";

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
        lastLives = lifes.Value;
        FitToPlayArea();
        Apply();
    }

    protected internal override void OnUpdate()
    {
        // Real time: the flash and the fades run on while the game is slowed, and stop nowhere.
        var dt = Time.RealDeltaTime;
        clock += dt;
        frostLevel = Approach(frostLevel, buffs.IsActive(freezeName), dt);
        slowLevel = Approach(slowLevel, buffs.IsActive(slowName), dt);
        immunityLevel = Approach(immunityLevel, buffs.IsActive(immunityName), dt);

        var lives = lifes.Value;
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
        var area = gameBoundaries.Value;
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
        frost.Alpha = frostLevel * 0.8f;
        slow.Alpha = slowLevel * (0.5f + (0.2f * MathF.Sin(clock * 1.6f)));
        immunity.Alpha = immunityLevel * (0.55f + (0.2f * MathF.Sin(clock * 4.2f)));
        hurt.Alpha = hurtLevel * hurtLevel * 0.9f;
    }
}
