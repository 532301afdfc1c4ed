using System.Globalization;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Economy;

/// <summary>
/// The player's coins: the balance kept in the preferences, its counter, and the animation of every
/// change. An award pops up a group of reward coins that fly one by one into the counter; every change
/// then shows "+ n" or "- n" rising over the counter, and the balance moves only when that label stops.
/// Each change carries its own amount and direction, so changes that overlap all land, and the balance
/// never drops below zero.
/// </summary>
public sealed partial class CoinCollectionSystem : Component
{
    public const string CurrentCoinAmountKey = "CurrentCoinAmount";
    public const string StarterCoinGivenKey = "StarterCoinGiven";
    /// <summary>How many reward coins an award flies.</summary>
    public const int RewardCoinCount = 8;
    public const float LabelRise = 50f;
    public const float FadeOutDelay = 0.25f;
    public const float PopScale = 0.7f;
    public const float SettledScale = 0.6f;

    public static readonly Color AddColour = new(34f / 255f, 176f / 255f, 19f / 255f, 0f);
    public static readonly Color SubtractColour = new(145f / 255f, 2f / 255f, 2f / 255f, 0f);

    public static CoinCollectionSystem? instance;

    public int coinGivenToUseAtStart;
    public UIText? coinTextObject;
    public UIText? amountAddOrSubractText;
    public List<GameObject> rewardCoins = new();
    public GameObject? rewardedCoinParent;
    public float coinAnimationSpeed;
    public AudioClip? coinRewardedSound;
    public AudioClip? coinSound;
    public Vector3 previousPosition;
    public List<Vector3> coinPositions = new();
    public int currentCoin;
    public bool isAdding;
    public bool isMainScene = true;
    /// <summary>Played on the counter as each coin reaches it.</summary>
    public CounterSparkle? counterSparkle;

    // Changes asked for whose amount has not reached the balance yet.
    private int _pendingAdd;
    private int _pendingSpend;
    private readonly Queue<int> _waitingAwards = new();
    private bool _flying;
    // A change that gives the scene its input back when its label has faded.
    private bool _giveBackOwed;

    static CoinCollectionSystem() => StaticState.Register(() => instance = null);

    /// <summary>An award's coins are flying.</summary>
    public bool IsFlying => _flying;

    /// <summary>Coins asked for or spent whose change has not reached the balance yet (awards positive).</summary>
    public int PendingChange => _pendingAdd - _pendingSpend;

    public override void Awake() => instance = this;

    public override void Start()
    {
        if (Prefs.GetInt(StarterCoinGivenKey) == 0)
        {
            Prefs.SetInt(StarterCoinGivenKey, 1);
            Prefs.SetInt(CurrentCoinAmountKey, Math.Max(0, coinGivenToUseAtStart));
        }
        // any mark but 0 means the starter coins were given; reading the balance then keeps it whatever the mark says
        currentCoin = ReadBalance();
        ShowBalance();

        if (amountAddOrSubractText != null) previousPosition = amountAddOrSubractText.Transform.LocalPosition;
        coinPositions.Clear();
        foreach (var coin in rewardCoins) coinPositions.Add(coin.IsAlive() ? coin.Transform.LocalPosition : Vector3.Zero);
        if (CountFlyable() < RewardCoinCount)
            Log.Warning($"{Name}: the wallet has {CountFlyable()} reward coins of {RewardCoinCount}; awards fly the ones it has");
    }

    private static int ReadBalance()
    {
        int stored = Prefs.GetInt(CurrentCoinAmountKey);
        if (stored >= 0) return stored;
        Log.Warning($"The stored coin balance was {stored}; it counts as 0");
        return 0;
    }

    private void ShowBalance()
    {
        if (coinTextObject != null) coinTextObject.Text = currentCoin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the balance, less what is being spent, holds <paramref name="amount"/>.</summary>
    public bool CheckAmount(int amount) => currentCoin - _pendingSpend >= amount;

    /// <summary>Awards (<paramref name="isAdded"/>) with the coin flight, or spends through the label alone.</summary>
    public void ShowOnDisplay(int amount, bool isAdded)
    {
        isAdding = isAdded;
        if (!Accepts(amount)) return;
        if (!isAdded)
        {
            JustAddOrSubractCoin(amount, false, false);
            return;
        }
        _pendingAdd += amount;
        if (_flying) _waitingAwards.Enqueue(amount);
        else StartFlight(amount);
    }

    /// <summary>The label animation followed by the change: <paramref name="choice"/> adds; <paramref name="singleCoin"/> ends without giving input back.</summary>
    public void JustAddOrSubractCoin(int amount, bool choice, bool singleCoin)
    {
        if (!Accepts(amount)) return;
        if (choice) _pendingAdd += amount;
        else _pendingSpend += amount;
        StartLabel(amount, choice, singleCoin);
    }

    private bool Accepts(int amount)
    {
        if (amount >= 0) return true;
        Log.Warning($"{Name}: a change of {amount} coins is ignored");
        return false;
    }

    /// <summary>In memory only: no display, no store.</summary>
    public void AddCoins(int amount) => currentCoin += amount;

    public void SubtractCoins(int amount) => currentCoin -= amount;

    // ---- the label ----

    private void StartLabel(int amount, bool choice, bool singleCoin)
    {
        SoundManager.instance?.PlayEffect(coinRewardedSound);
        var label = amountAddOrSubractText;
        if (label == null)
        {
            Apply(amount, choice);
            if (!singleCoin) _giveBackOwed = true;
            Faded();
            return;
        }

        // an earlier change still on show lands at once; its fade-out would cut this one short
        Tweens.Kill(label.GameObject, complete: true);
        CancelInvoke(nameof(FadeOutText));
        CancelInvoke(nameof(NewFadeOutText));

        label.Transform.LocalPosition = previousPosition;
        label.Text = (choice ? "+ " : "- ") + amount.ToString(CultureInfo.InvariantCulture);
        label.Color = choice ? AddColour : SubtractColour;
        float seconds = GameManager.gameSpeed;
        label.TweenFade(1f, seconds);
        label.Transform.TweenLocalMove(new Vector3(previousPosition.X, previousPosition.Y + LabelRise, 0f), seconds).OnComplete(() =>
        {
            Apply(amount, choice);
            if (!singleCoin) _giveBackOwed = true;
            Invoke(singleCoin ? nameof(NewFadeOutText) : nameof(FadeOutText), FadeOutDelay);
        });
    }

    private void Apply(int amount, bool choice)
    {
        if (choice) _pendingAdd -= amount;
        else _pendingSpend -= amount;
        long next = choice ? (long)currentCoin + amount : (long)currentCoin - amount;
        if (next < 0)
        {
            Log.Warning($"{Name}: spending {amount} of {currentCoin} coins would leave less than nothing; the balance stays at 0");
            next = 0;
        }
        currentCoin = (int)Math.Min(next, int.MaxValue);
        Prefs.SetInt(CurrentCoinAmountKey, currentCoin);
        ShowBalance();
    }

    /// <summary>Fades the label out and gives the scene its input back (in a main scene).</summary>
    public void FadeOutText()
    {
        _giveBackOwed = true;
        FadeLabel();
    }

    /// <summary>Fades the label out, giving input back only if an earlier change still owes it.</summary>
    public void NewFadeOutText() => FadeLabel();

    private void FadeLabel()
    {
        var label = amountAddOrSubractText;
        if (label == null) Faded();
        else label.TweenFade(0f, GameManager.gameSpeed).OnComplete(Faded);
    }

    private void Faded()
    {
        if (amountAddOrSubractText != null) amountAddOrSubractText.Transform.LocalPosition = previousPosition;
        if (!_giveBackOwed) return;
        _giveBackOwed = false;
        if (isMainScene) EnableDisableItems.instance?.EnableInteractiveItems();
    }

    /// <summary>The counter's flourish, for a coin that has just reached it.</summary>
    public void CoinArrived() => counterSparkle?.Play();

    public override void OnDestroy()
    {
        // a scene left in the middle of a change still counts it: nothing earned or spent is lost
        if (_pendingAdd != 0 || _pendingSpend != 0)
        {
            long settled = Math.Max(0L, (long)currentCoin + _pendingAdd - _pendingSpend);
            currentCoin = (int)Math.Min(settled, int.MaxValue);
            _pendingAdd = _pendingSpend = 0;
            _waitingAwards.Clear();
            Prefs.SetInt(CurrentCoinAmountKey, currentCoin);
            Log.Info($"Coins still on their way when {Name} closed were counted: the balance is {currentCoin}");
        }
        if (instance == this) instance = null;
    }
}
