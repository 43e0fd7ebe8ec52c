using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Loading;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Wheel;

/// <summary>Turns every five won levels into one random prize.</summary>
public sealed class WheelSpinController(WheelSpinView view) : Popup(view, HideVariant.NoFade)
{
    public override Button CloseButton => view.Close;

    public const int WinsPerSpin = 5;
    public const float SegmentAngle = 45;

    /// <summary>Degrees a second.</summary>
    public const float SpeedSpin = 420;

    private const float BrakesFrom = 630;
    private const float FirstStop = 697.5f;
    private const string OwedKey = "WheelPrizeOwed";
    private const int NothingOwed = -1;

    public static WheelSpinController Instance => Scene.Current.Get<WheelSpinController>();

    /// <summary>The segments, clockwise from the top.</summary>
    public static IReadOnlyList<Reward> Prizes { get; } =
        [new(Coins: 5), new(Coins: 100), new(Coins: 10), new(Hands: 1), new(Coins: 10), new(Spawns: 1), new(Coins: 5), new(Hammers: 1)];

    /// <summary>The segment of the current or last spin.</summary>
    public int Reward { get; private set; }

    public float Speed { get; private set; }

    /// <summary>The degrees turned so far in the current spin.</summary>
    public float z { get; private set; }

    /// <summary>The angle at which the current spin stops.</summary>
    public float wheelZ { get; private set; }

    public bool IsSpin { get; private set; }

    public bool CanSpin => Wallet.CountWin >= WinsPerSpin;

    public float Fill => Math.Min(1, (float)Wallet.CountWin / WinsPerSpin);

    public Label TextCountWin => view.Wins.Label;

    public ProgressBar FillCountWin => view.Wins;

    public Button ButtonSpin => view.Spin;

    public Node FlashButton => view.Shine;

    public Node Wheel => view.Wheel;

    public IReadOnlyList<Node> ListItemReward => view.Prizes;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    public void Show()
    {
        view.Turn(0);
        CheckShowNotice();
        Open();
    }

    public void OnButtonSpin()
    {
        if (IsSpin || !CanSpin) return;

        // The prize is drawn and kept with the spent wins: a spin that is cut off pays it at the next launch.
        Wallet.AddCountWin(-WinsPerSpin);
        Reward = Random.Range(0, Prizes.Count);
        Settings.SetInt(OwedKey, Reward);
        (IsSpin, Speed, z, wheelZ) = (true, SpeedSpin, 0, Reward * SegmentAngle + FirstStop + Random.Range(10, 35));
        CheckShowNotice();
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    public void CheckShowNotice()
    {
        ButtonSpin.Interactable = FlashButton.Active = CanSpin;
        FillCountWin.FillAmount = Fill;
        TextCountWin.Text = $"{Math.Min(Wallet.CountWin, WinsPerSpin)}/{WinsPerSpin}";
    }

    protected override void Awake()
    {
        ButtonSpin.Bind(OnButtonSpin);
        view.Close.Bind(OnButtonClose);
    }

    protected override void Start()
    {
        CheckShowNotice();
        var owed = Settings.GetInt(OwedKey, NothingOwed);
        if (owed != NothingOwed) Settings.SetInt(OwedKey, NothingOwed);
        if (owed < 0 || owed >= Prizes.Count) return;

        // The prize of a spin that was cut off is paid at once, and its flight shows once the game is on the screen.
        Wallet.Grant(Prizes[owed], coinsFly: false);
        Scene.Root.StartRoutine(FlyOnceShown(Prizes[owed]));
    }

    protected override void Update()
    {
        if (!IsSpin) return;

        z = Math.Min(z + Scene.DeltaTime * Speed, wheelZ);
        view.Turn(z);
        if (z >= wheelZ) TakeReward();
        else if (z >= BrakesFrom) Speed = Math.Max(Speed - Scene.DeltaTime * SpeedSpin, SpeedSpin / 3);
    }

    private void TakeReward()
    {
        IsSpin = false;
        Pay(Reward, ListItemReward[Reward]);
        view.Celebrate();
    }

    private static IEnumerable<Wait> FlyOnceShown(Reward prize)
    {
        yield return Wait.Until(() => !LoadingController.Instance.Node.Active);
        Wallet.Fly(prize, purchase: true, _ => HomeController.Instance.FillSpin);
    }

    private void Pay(int prize, Node from)
    {
        Settings.SetInt(OwedKey, NothingOwed);
        Wallet.Grant(Prizes[prize], coinsFly: true);
        Wallet.Fly(Prizes[prize], purchase: false, _ => from);
    }
}
