namespace Tarvello.Games;

/// <summary>
/// Moves one card item: along its flights, after the pointer, or in a shake. Whatever it is told, it carries on from
/// where the card is, so nothing ever has to wait for an animation.
/// </summary>
public sealed class CardMove(CardItem item) : Component
{
    public const float ShakeSeconds = 0.15f;

    private const float SettleRate = 20;
    private const float LiftSeconds = 0.1f;
    private const float FlightLift = 0.6f;
    private const float HeldZoom = 0.05f;
    private const float LeanPerSpeed = -0.0022f;
    private const float MostLean = 7;
    private const float ShakeRadiansPerSecond = 50;
    private const float ShakeAmount = 20;

    // Made for a flight and let go of when it lands: most cards lie still, and a table left for home keeps its cards.
    private List<Leg>? _legs;
    private (Vector2 Place, float SmoothTime)? _hold;
    private Vector2 _position;
    private Vector2 _velocity;
    private float _angle;
    private float _held;
    private float _shakeLeft;

    /// <summary>Where the card lies once it has stopped moving. Touches go by this.</summary>
    public Pose Rest { get; private set; }

    /// <summary>The depth at which the card is drawn while it is on the table.</summary>
    public int Depth { get; private set; }

    public bool IsAirborne { get; private set; }
    public bool IsFlying => _legs is { Count: > 0 };
    public bool IsAtRest => IsAsleep;

    /// <summary>A card at rest ticks no more until it is told to move: most of a table's cards lie still.</summary>
    private bool IsAsleep
    {
        get;
        set
        {
            field = value;
            if (value)
                Doze();
            else
                Wake();
        }
    }

    public void Place(Pose pose)
    {
        _legs = null;
        (Rest, _position, _angle, _hold, _held, _shakeLeft) = (pose, pose.Position, pose.Angle, null, 0, 0);
        Touch(airborne: false, pose.Depth);
        Show(lift: 0);
    }

    /// <summary>Sends the card to a new resting place, turning it to the given side on the way.</summary>
    public void Fly(Pose pose, Flight flight, bool faceUp)
    {
        Visit(pose, flight, faceUp);
        Rest = pose;
    }

    /// <summary>Flies somewhere without coming to rest there. Follow it with a flight that waits its turn.</summary>
    public void Visit(Pose pose, Flight flight, bool faceUp)
    {
        if (!flight.WaitsItsTurn)
            _legs?.Clear();
        (_legs ??= []).Add(new Leg(flight) { To = pose, FaceUp = faceUp, Elapsed = -flight.Delay });
        (_hold, IsAsleep) = (null, false);
    }

    /// <summary>Slides the resting place within its pile, as when a column tightens. A flight follows along.</summary>
    public void Shift(Pose pose, bool faceUp, float turnDelay)
    {
        IsAsleep &= pose == Rest;
        Rest = pose;
        if (_legs is [.., var last])
        {
            last.Retarget(pose);
            last.FaceUp = faceUp;
            if (!last.HasBegun || last.Flight.TurnsOnLanding)
                return;
        }
        else if (_hold is null && Depth != pose.Depth)
        {
            Touch(airborne: false, pose.Depth);
        }
        item.OpenCardAnim(faceUp, turnDelay);
    }

    /// <summary>Lifts the card and pulls it towards a place until it is given a flight.</summary>
    public void Hold(Vector2 place, float smoothTime)
    {
        if (_hold is null)
        {
            _legs = null;
            item.OpenCardAnim(item.Card.IsOpened);
            _velocity = Vector2.Zero;
            Touch(airborne: true, Depth);
        }
        (_hold, IsAsleep) = ((place, smoothTime), false);
    }

    public void Shake() => (_shakeLeft, IsAsleep) = (ShakeSeconds, false);

    protected override void OnTick()
    {
        if (IsAsleep)
            return;
        _shakeLeft = Math.Max(0, _shakeLeft - Clock.Delta);
        _held = Approach.Steadily(_held, _hold is null ? 0 : 1, Clock.Delta / LiftSeconds);
        var lift = 0f;
        if (_hold is var (place, smoothTime))
            Follow(place, smoothTime);
        else if (_legs is [var leg, ..])
            lift = Advance(leg);
        else
            Settle();
        Show(lift);
    }

    private static float Fading => MathF.Exp(-SettleRate * Clock.Delta);

    private void Follow(Vector2 place, float smoothTime)
    {
        _position = Approach.SmoothDamp(_position, place, ref _velocity, smoothTime);
        _angle = float.Lerp(Math.Clamp(_velocity.X * LeanPerSpeed, -MostLean, MostLean), _angle, Fading);
    }

    private void Settle()
    {
        _position = Vector2.Lerp(Rest.Position, _position, Fading);
        _angle = float.Lerp(Rest.Angle, _angle, Fading);
        if (Vector2.Distance(_position, Rest.Position) < 0.3f && _shakeLeft == 0 && _held == 0)
            (_position, _angle, IsAsleep) = (Rest.Position, Rest.Angle, true);
    }

    /// <summary>Flies one frame of a leg and answers how high that takes the card.</summary>
    private float Advance(Leg leg)
    {
        leg.Elapsed += Clock.Delta;
        if (leg.Elapsed <= 0)
            return 0;
        if (!leg.HasBegun)
            TakeOff(leg);

        var flight = leg.Flight;
        var time = Math.Min(leg.Elapsed / flight.Seconds, 1);
        leg.Progress = flight.Arc == 0 ? Ease.OutCubic(time) : Ease.InOutSine(time);
        leg.Drift *= Fading;
        var height = Ease.Pulse(leg.Progress);
        var bow = new Vector2(0, height * flight.Arc * (item.Height ?? 0));
        _position = Vector2.Lerp(leg.From.Position, leg.To.Position, leg.Progress) + leg.Drift + bow;
        _angle = float.Lerp(leg.From.Angle, leg.To.Angle + 360 * flight.Spins, leg.Progress);
        if (time < 1)
            return height * FlightLift;

        _legs!.RemoveAt(0);
        if (_legs.Count == 0)
            _legs = null;
        _angle = leg.To.Angle;
        if (!IsFlying)
            Touch(airborne: false, Rest.Depth);
        item.OpenCardAnim(leg.FaceUp);
        flight.Landed?.Invoke();
        return 0;
    }

    private void TakeOff(Leg leg)
    {
        (leg.From, leg.HasBegun) = (new Pose(_position, float.Ieee754Remainder(_angle, 360)), true);
        Touch(airborne: true, Depth);
        if (!leg.Flight.TurnsOnLanding)
            item.OpenCardAnim(leg.FaceUp);
    }

    private void Touch(bool airborne, int depth)
    {
        (IsAirborne, Depth) = (airborne, depth);

        // The card has taken off, landed or changed its place among the resting cards.
        (item.Parent as CardLayer)?.Reorder(item);
    }

    private void Show(float lift)
    {
        var shake = MathF.Sin(_shakeLeft * ShakeRadiansPerSecond) * ShakeAmount;
        item.Position = _position + new Vector2(shake, 0);
        item.Rotation = _angle;
        item.Scale = new Vector2(1 + HeldZoom * _held);
        item.Lift = Math.Max(lift, _held);
    }

    private sealed record Leg(Flight Flight)
    {
        public Pose From { get; set; }
        public Pose To { get; set; }
        public bool FaceUp { get; set; }
        public bool HasBegun { get; set; }
        public float Elapsed { get; set; }
        public float Progress { get; set; }

        /// <summary>Takes up the jump that a change of destination would make, and dies away.</summary>
        public Vector2 Drift { get; set; }

        public void Retarget(Pose pose)
        {
            Drift += (To.Position - pose.Position) * Progress;
            To = pose;
        }
    }
}
