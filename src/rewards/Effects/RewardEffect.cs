namespace Tarvello;

/// <summary>Icons that spring out of one point and fly, ever faster, to another, over whatever is on screen.</summary>
public sealed class RewardEffect : Canvas
{
    /// <summary>What <see cref="Play"/> reports when the first icon arrives.</summary>
    public const int FirstArrived = 0;

    /// <summary>What <see cref="Play"/> reports when the last icon has arrived.</summary>
    public const int AllArrived = 1;

    public const int FullBurst = 200;

    private const int OverDialogs = 500;
    private const float IconSize = 48;

    // The burst has spread fully after this share of the flight.
    private const float BurstShare = 0.2f;
    private const float StartingPace = 0.1f;

    private readonly IconSwarm _swarm;
    private readonly List<Coin> _coins = [];

    // Decoration draws from a source of its own, so that a burst cannot change a seeded deal.
    private readonly Random _random;

    public RewardEffect(CurrencyType rewardType)
        : base(OverDialogs)
    {
        _swarm = Add(new IconSwarm(rewardType.Icon, IconSize).Float(Anchor.Center));
        _random = new Random((int)rewardType);
    }

    /// <summary>The seconds over which the icons are released.</summary>
    public float GenerateTime { get; init; } = 0.8f;

    /// <summary>The spread of the burst, in percent of the distance to fly.</summary>
    public float ExplosionRadius { get; init; } = 42;

    /// <summary>Units a second at the end of the flight.</summary>
    public float MoveSpeed { get; init; } = 2600;

    /// <summary>The most turns a second that an icon tumbles.</summary>
    public float RotateSpeed { get; init; } = 1.2f;

    public int FlyingCount => _coins.Count;

    /// <summary>Starts a burst between two points of the world, in place of any that is still flying.</summary>
    public void Play(Vector2 source, Vector2 target, int count, Action<int>? onFinish)
    {
        Log.Info($"播放特效 Play count={count}");
        Reset();
        Run(Fly(source, target, count, onFinish));
        SoundManager.Instance.GetReward();
    }

    public void TestPlay() => Play(Vector2.Zero, Parent?.WorldPosition ?? Vector2.Zero, FullBurst, onFinish: null);

    protected override void OnDisabled() => Reset();

    private void Reset()
    {
        StopRoutines();
        _coins.Clear();
        _swarm.Clear();
    }

    private IEnumerable<Wait> Fly(Vector2 source, Vector2 target, int count, Action<int>? onFinish)
    {
        var distance = Vector2.Distance(source, target);
        var (released, elapsed, anyArrived) = (0, 0f, false);
        while (released < count || _coins.Count > 0)
        {
            elapsed += Clock.Delta;
            for (; released < Math.Min(count, count * elapsed / GenerateTime); released++)
                _coins.Add(Release(distance * ExplosionRadius / 100));

            if (Move(source, target, MoveSpeed / distance) && !anyArrived)
            {
                anyArrived = true;
                onFinish?.Invoke(FirstArrived);
            }

            yield return Wait.NextFrame;
        }

        if (onFinish is null)
            Log.Info("onFinish onFinish onFinish == null");
        onFinish?.Invoke(AllArrived);
    }

    /// <summary>Answers whether any icon arrived.</summary>
    private bool Move(Vector2 source, Vector2 target, float speed)
    {
        _swarm.Clear();
        foreach (var coin in _coins)
        {
            var burstPoint = source + coin.Offset * Math.Min(coin.MoveTime / BurstShare, 1);
            _swarm.Put(Vector2.Lerp(burstPoint, target, coin.MoveTime), coin.Turns);
            coin.Turns += coin.RotateSpeed * Clock.Delta;
            coin.MoveTime += float.Lerp(StartingPace, 1, coin.MoveTime) * speed * Clock.Delta;
        }

        var arrived = _coins.RemoveAll(static coin => coin.MoveTime >= 1) > 0;
        if (_coins.Count == 0)
            _swarm.Clear();
        return arrived;
    }

    private Coin Release(float radius)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * _random.NextSingle());
        var offset = new Vector2(cos, sin) * radius * MathF.Sqrt(_random.NextSingle());
        return new Coin(offset, RotateSpeed * _random.NextSingle()) { Turns = _random.NextSingle() };
    }

    private sealed record Coin(Vector2 Offset, float RotateSpeed)
    {
        /// <summary>The progress of the flight, from 0 to 1.</summary>
        public float MoveTime { get; set; }

        public float Turns { get; set; }
    }
}
