using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Wallet;

/// <summary>One reward token: it bursts out of where the reward was shown and curves to its counter.</summary>
public sealed class StarEffect : Image
{
    private const float Diameter = 78;
    private const float BurstTime = 0.2f;
    private const float SettleTime = 0.1f;
    private const float BurstZoom = 1.5f;
    private const float BurstReach = 170;
    private const float SlowestSpeed = 340;
    private const float SpinSpeed = 60;
    private const int Bend = 100;

    private Vector3 firstPos;
    private Vector3 posSpawn;
    private Vector3 control;
    private Vector3 posEnd;
    private float age;

    /// <param name="credit">Is given the coins that the token carried.</param>
    public StarEffect(Action<int> credit) : base(null)
    {
        (Size, Active) = (new Vector2(Diameter), false);
        Attach(new Flight(this, credit));
    }

    /// <summary>The coins that it credits when its flight ends.</summary>
    public int AddCoin { get; private set; }

    /// <summary>The seconds of the curved part of the flight.</summary>
    public float TimeFinish { get; private set; }

    public void MoveCurve(RewardKind kind, Vector3 start, Vector3 finish, int coins, float scale)
    {
        Size = new Vector2(Diameter * scale);
        var random = Scene.Random;
        (Art, AddCoin, age, Zoom, Angle) = (Icons.Get(Reward.IconOf(kind)), coins, 0, 0, 0);
        (Position, firstPos, posEnd) = (start, start, finish);
        posSpawn = start + BurstReach * new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0);
        TimeFinish = Math.Min(Vector3.Distance(posSpawn, finish) / SlowestSpeed, random.Range(0.5f, 0.9f));
        control = (posSpawn + finish) / 2 + new Vector3(random.Range(-Bend, Bend), random.Range(-Bend, Bend), 0);
        Active = true;
    }

    private void Advance(float seconds)
    {
        age += seconds;
        Angle += SpinSpeed * seconds;
        var flown = age - BurstTime - SettleTime;
        if (flown < 0)
        {
            Zoom = age < BurstTime ? BurstZoom * age / BurstTime : float.Lerp(BurstZoom, 1, (age - BurstTime) / SettleTime);
            Position = Vector3.Lerp(firstPos, posSpawn, age / (BurstTime + SettleTime));
        }
        else if (flown < TimeFinish)
        {
            var t = flown / TimeFinish;
            (Zoom, Position) = (1, Vector3.Lerp(Vector3.Lerp(posSpawn, control, t), Vector3.Lerp(control, posEnd, t), t));
        }
        else
        {
            (Position, Active) = (posEnd, false);
        }
    }

    private sealed class Flight(StarEffect token, Action<int> credit) : Component
    {
        protected override void Update() => token.Advance(Scene.DeltaTime);

        // Landing switches the token off, so one that is hidden on its way pays just the same.
        protected override void OnDisable()
        {
            (var coins, token.AddCoin, token.Active) = (token.AddCoin, 0, false);
            if (coins > 0) credit(coins);
        }
    }
}
