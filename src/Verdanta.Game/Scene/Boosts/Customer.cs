/*
 * Moves one shopper through a round of 20 seconds: 6.5 to walk in, 7 at the stall and 6.5 to walk
 * out. View builds the figure and its particles, and OnFrame works out the position afresh from
 * the clock, so only the change between walking and standing has to be remembered.
 */
namespace Verdanta.Scene;

/// <summary>Walks up to the stall from beyond the right edge, pays, and walks off again, round and round.</summary>
public sealed class Customer : BaseComponent
{
    private const float Size = 0.85f;
    private const float WayUnits = 4.3f;
    private const float WalkSeconds = 6.5f;
    private const float StaySeconds = 7;
    private const float RoundSeconds = 2 * WalkSeconds + StaySeconds;

    public Rig Figure = null!;
    public Idle[] Legs = [];
    public Particles Payment = null!;

    /// <summary>How far into the round it starts, from 0 to 1.</summary>
    public float Phase;

    /// <summary>
    /// Starts true, so that a first frame spent walking counts as no change and emits no payment.
    /// </summary>
    private bool mIsWalking = true;

    /// <summary>The view's pivot is the customer's place at the stall.</summary>
    public static Node View(Picture picture, float phase)
    {
        var figure = Rig.Of(picture).Scaled(Size).As(out Rig rig);
        var customer = new Customer
        {
            Figure = rig,
            Phase = phase,
            Legs = [.. rig["legLeft"].FindAll<Idle>(), .. rig["legRight"].FindAll<Idle>()],
            Payment = new()
            {
                Pictures = [Pictures.Get("effects/Heart"), Pictures.Get("effects/Sparkle")],
                Area = new(40, 10),
                Seconds = (0.9, 1.3),
                Speed = (50, 90),
                Direction = (60, 120),
                Size = (0.4, 0.7),
            },
        };
        return new Node("Customer")
            .With(customer)
            .Holding(figure, new Node("Payment").Offset(0, -140).With(customer.Payment));
    }

    protected override void OnFrame()
    {
        // With a Phase of 0.5 the round starts 10 seconds in, in the middle of the stay.
        var time = (float)((Clock.Time + Phase * RoundSeconds) % RoundSeconds);
        var sinceLeaving = time - WalkSeconds - StaySeconds;
        // Goes from 1 at the far end to 0 at the stall: at 3.25 seconds it is 0.5, or 2.15 units
        // out. Both differences are negative during the stay, hence the floor of 0.
        var away = Math.Max(0, Math.Max(WalkSeconds - time, sinceLeaving)) / WalkSeconds;
        Figure.Node.Position = new(away * WayUnits, 0);
        Figure.IsFlipped = sinceLeaving < 0;
        // What follows is for the frame of a change only; otherwise each frame would reset the
        // legs and repeat the payment.
        if (mIsWalking == away > 0)
            return;
        mIsWalking = away > 0;
        Figure.Speed = mIsWalking ? 1 : 0.3f;
        foreach (var leg in Legs)
            (leg.Enabled, leg.Node.Rotation) = (mIsWalking, 0);
        if (mIsWalking)
            Payment.Emit(4);
    }
}
