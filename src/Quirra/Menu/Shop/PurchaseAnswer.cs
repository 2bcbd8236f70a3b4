using System.Globalization;
using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// How the shop answers a purchase: the coins count down to what is left, the level bar just filled flashes
/// and settles into its colour, the price changes with a small bounce, a perk bought turns over like a
/// card; a purchase refused shakes its button with a dull knock. Each movement runs a moment on its own
/// and leaves its element as it found it (scale, place, colour), so a second purchase mid-way starts clean.
/// </summary>
public sealed class PurchaseAnswer : Component
{
    /// <summary>Seconds the coins take to count down.</summary>
    public const float CountSeconds = 0.6f;

    public const float BounceSeconds = 0.35f;

    public const float ShineSeconds = 0.6f;

    public const float TurnSeconds = 0.5f;

    public const float ShakeSeconds = 0.35f;

    /// <summary>How far a refused button shakes, in the shop's units.</summary>
    public const float ShakeReach = 12f;

    private const int MaxMoves = 12;

    /// <summary>Where the coins are shown.</summary>
    public Text? CoinsText { get; set; }

    /// <summary>The dull knock of a refusal.</summary>
    public SoundSlot? RefusedSound { get; init; }


    /// <summary>The coins shown now (the count on its way down while it counts).</summary>
    public int ShownCoins { get; private set; }

    public bool Counting => countAge < CountSeconds;

    public int MovesRunning
    {
        get
        {
            var n = 0;
            foreach (var move in moves)
            {
                n += move.Target is not null ? 1 : 0;
            }

            return n;
        }
    }

    private readonly Move[] moves = new Move[MaxMoves];
    private int countFrom;
    private int countTo;
    private float countAge = CountSeconds;

    private bool Calm => World.Motion.Reduced;

    /// <summary>The coins count from what they were down (or up) to what they are.</summary>
    public void CountCoins(int from, int to)
    {
        countFrom = Calm ? to : ShownCoins != from && Counting ? ShownCoins : from;
        countTo = to;
        countAge = Calm ? CountSeconds : 0f;
        Show(Calm ? to : countFrom);
        if (CoinsText is not null)
        {
            Bounce(CoinsText.SceneObject, 0.18f);
        }
    }

    /// <summary>Shows the coins at once, stopping a count.</summary>
    public void SetCoins(int coins)
    {
        countAge = CountSeconds;
        countTo = coins;
        Show(coins);
    }

    /// <summary>A quick swell and settle, as a price changing.</summary>
    public void Bounce(SceneObject target, float amount = 0.4f) => Start(target, MoveKind.Bounce, BounceSeconds, amount, default);

    /// <summary>A level bar just filled: bright and large, settling into its colour.</summary>
    public void Shine(Image bar) => Start(bar.SceneObject, MoveKind.Shine, ShineSeconds, 0.6f, bar.Color);

    /// <summary>
    /// A perk bought turns over like a card on its long side (its height follows the turn, so its texts
    /// shrink with it rather than wrap), swelling a little as it comes round.
    /// </summary>
    public void Turn(SceneObject panel) => Start(panel, MoveKind.Turn, TurnSeconds, 0.08f, default);

    /// <summary>A refusal: the button shakes from side to side with the dull knock.</summary>
    public void Refuse(SceneObject button)
    {
        var clip = RefusedSound?.Clip;
        if (clip is not null)
        {
            World.Services.Sound.PlaySound(clip, 1f, 1f);
        }

        Start(button, MoveKind.Shake, ShakeSeconds, ShakeReach, default);
    }

    protected internal override void OnUpdate()
    {
        // Real time: the shop opens over the menu, where nothing slows.
        var dt = Time.RealDeltaTime;
        if (Counting)
        {
            countAge += dt;
            var t = MathF.Min(1f, countAge / CountSeconds);
            var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
            Show(countFrom + (int)MathF.Round((countTo - countFrom) * eased));
        }

        for (var i = 0; i < moves.Length; i++)
        {
            if (moves[i].Target is not null)
            {
                Step(ref moves[i], dt);
            }
        }
    }

    protected internal override void OnDisable()
    {
        // Closing mid-way leaves nothing bent.
        for (var i = 0; i < moves.Length; i++)
        {
            if (moves[i].Target is not null)
            {
                Finish(ref moves[i]);
            }
        }

        if (Counting)
        {
            SetCoins(countTo);
        }
    }

    private void Show(int coins)
    {
        if (coins == ShownCoins && CoinsText?.Value is not null)
        {
            return;
        }

        ShownCoins = coins;
        if (CoinsText is not null)
        {
            CoinsText.Value = coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Start(SceneObject target, MoveKind kind, float seconds, float amount, ColorF colour)
    {
        // One movement of a kind per element: a new one takes over from where the old one left it.
        var slot = -1;
        for (var i = 0; i < moves.Length; i++)
        {
            if (moves[i].Target == target && moves[i].Kind == kind)
            {
                Finish(ref moves[i]);
                slot = i;
                break;
            }
        }

        for (var i = 0; slot < 0 && i < moves.Length; i++)
        {
            slot = moves[i].Target is null ? i : -1;
        }

        if (slot < 0 || Calm)
        {
            return;
        }

        var transform = target.Transform;
        moves[slot] = new Move
        {
            Target = target,
            Kind = kind,
            Seconds = seconds,
            Amount = amount,
            Colour = colour,
            BaseX = transform.LocalX,
            BaseScaleX = transform.ScaleX,
            BaseScaleY = transform.ScaleY,
            Image = kind == MoveKind.Shine ? target.GetComponent<Image>() : null,
        };
    }

    private static void Step(ref Move move, float dt)
    {
        if (!move.Target!.IsAlive)
        {
            move = default;
            return;
        }

        move.Age += dt;
        var t = move.Age / move.Seconds;
        if (t >= 1f)
        {
            Finish(ref move);
            return;
        }

        var transform = move.Target.Transform;
        switch (move.Kind)
        {
            case MoveKind.Bounce:
                {
                    var swell = 1f + (move.Amount * MathF.Sin(MathF.PI * t) * (1f - t));
                    transform.ScaleX = move.BaseScaleX * swell;
                    transform.ScaleY = move.BaseScaleY * swell;
                    break;
                }

            case MoveKind.Shine:
                {
                    var glow = (1f - t) * (1f - t);
                    var swell = 1f + (move.Amount * glow);
                    transform.ScaleX = move.BaseScaleX * swell;
                    transform.ScaleY = move.BaseScaleY * swell;
                    if (move.Image is not null)
                    {
                        var c = move.Colour;
                        move.Image.Color = new ColorF(c.R + ((1f - c.R) * glow), c.G + ((1f - c.G) * glow), c.B + ((1f - c.B) * glow), c.A);
                    }

                    break;
                }

            case MoveKind.Turn:
                {
                    // Edge-on at a third, round again by the end: the height follows the turn's cosine.
                    var turn = MathF.Abs(MathF.Cos(MathF.PI * MathF.Min(1f, t * 1.6f)));
                    var swell = 1f + (move.Amount * MathF.Sin(MathF.PI * t));
                    transform.ScaleX = move.BaseScaleX * swell;
                    transform.ScaleY = move.BaseScaleY * MathF.Max(0.02f, turn) * swell;
                    break;
                }

            default:
                transform.LocalX = move.BaseX + (move.Amount * MathF.Sin(MathF.Tau * 5f * t) * (1f - t));
                break;
        }
    }

    private static void Finish(ref Move move)
    {
        if (move.Target is { IsAlive: true } target)
        {
            var transform = target.Transform;
            transform.ScaleX = move.BaseScaleX;
            transform.ScaleY = move.BaseScaleY;
            if (move.Kind == MoveKind.Shake)
            {
                transform.LocalX = move.BaseX;
            }

            if (move.Image is not null)
            {
                move.Image.Color = move.Colour;
            }
        }

        move = default;
    }

    private enum MoveKind
    {
        Bounce,
        Shine,
        Turn,
        Shake,
    }

    private struct Move
    {
        public SceneObject? Target;
        public MoveKind Kind;
        public float Age;
        public float Seconds;
        public float Amount;
        public ColorF Colour;
        public float BaseX;
        public float BaseScaleX;
        public float BaseScaleY;
        public Image? Image;
    }
}
