using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The one current player of this device: name, server ids, coins and diamonds, experience with the level that
/// follows from it, and reputation. Each of the five is a bindable: the HUD and the level and reputation dialogs
/// bind to them, so a change reaches what shows it without being forwarded by hand.
/// </summary>
public sealed class PlayerProfile
{
    /// <summary>Every generated name begins with this.</summary>
    public const string RandomNameBase = "医院";

    const string FriendlyIdPattern = "crv_{0}";

    static readonly Bindable<PlayerProfile?> current = new();

    /// <summary>A stand-in for the reputation ladder's say on whether a gain (or loss) is allowed at a reputation; the ladder decides while unset.</summary>
    public static Func<int, int, bool>? CanGainReputation { get; set; }

    /// <summary>Whether a change of the reputation by the gain is allowed at the current value.</summary>
    public static bool IsReputationChangeAllowed(long current, long gain) =>
        CanGainReputation is { } allowed
            ? allowed((int)Math.Clamp(current, int.MinValue, int.MaxValue), (int)Math.Clamp(gain, int.MinValue, int.MaxValue))
            : PlayerReputationManager.CanGainReputation(current, gain);

    /// <summary>The current profile, made on first use as a newly registered player.</summary>
    public static PlayerProfile CurrentPlayer
    {
        get => current.Value ??= CreateFirstUseProfile();
        set => current.Value = value;
    }

    /// <summary>
    /// The current profile as a bindable (none until one is made or loaded): what shows the player's values binds
    /// here and binds again to the values of each profile that takes its place.
    /// </summary>
    public static Bindable<PlayerProfile?> BindableCurrentPlayer => current;

    /// <summary>Whether a current profile exists, without making one.</summary>
    public static bool HasCurrentPlayer => current.Value != null;

    public string Name;
    public string Id;
    public string HospitalID;
    public string FriendlyId;
    public string DeviceId;
    public bool IsPayer;
    public bool IsCheater;
    public bool IsNewlyRegistered;
    public bool HasResetData;

    /// <summary>Coins.</summary>
    public Bindable<long> BindableMoney { get; } = new();

    /// <summary>Diamonds.</summary>
    public Bindable<long> BindablePremiumMoney { get; } = new();

    /// <summary>Raised when a payment is refused for want of the currency (not in test mode); the HUD answers with the advisor's missing-currency notice.</summary>
    public Signal<Currency> CurrencyMissing { get; } = new();

    /// <summary>The experience gathered; the level follows from it.</summary>
    public Bindable<long> BindableExperience { get; } = new();

    /// <summary>The level counted from 0; a change, up or down, carries the old and the new level.</summary>
    public Bindable<long> BindableLevel { get; } = new();

    /// <summary>The reputation, always within the settings' bounds; a change carries the old and the new value.</summary>
    public Bindable<long> BindableReputation { get; } = new();


    public PlayerProfile(string name, long money, long experience, long premiumMoney, int reputation,
        string id, string hospitalId, string? friendlyId, string deviceId, bool isPayer, bool isCheater)
    {
        Name = name;
        BindableMoney.Value = money;
        BindablePremiumMoney.Value = premiumMoney;
        BindableExperience.Value = experience;
        UpdateLevel();
        Reputation = reputation;
        Id = id;
        HospitalID = hospitalId;
        DeviceId = deviceId;
        FriendlyId = string.IsNullOrEmpty(friendlyId) ? NewFriendlyId() : friendlyId;
        IsPayer = isPayer;
        IsCheater = isCheater;
        UpdateLevel();
    }

    public long Money { get => BindableMoney.Value; set => BindableMoney.Value = value; }
    public long PremiumMoney { get => BindablePremiumMoney.Value; set => BindablePremiumMoney.Value = value; }

    /// <summary>Writing moves the level along with the experience.</summary>
    public long Experience
    {
        get => BindableExperience.Value;
        set
        {
            BindableExperience.Value = value;
            UpdateLevel();
        }
    }

    /// <summary>Writing sets the number only; the experience is not touched.</summary>
    public int Level { get => (int)BindableLevel.Value; set => BindableLevel.Value = value; }

    /// <summary>Always within the settings' bounds.</summary>
    public int Reputation
    {
        get => (int)BindableReputation.Value;
        set => BindableReputation.Value = Math.Clamp(value, WardexSettings.MinReputation, WardexSettings.MaxReputation);
    }

    // Paying

    public bool CanPay(long amount, Currency currency) => currency == Currency.Regular ? CanRegularPay(amount) : CanPremiumPay(amount);
    public bool CanRegularPay(long amount) => BindableMoney.Value >= amount;
    public bool CanPremiumPay(long amount) => BindablePremiumMoney.Value >= amount;

    public bool Pay(long amount, Currency currency) => currency == Currency.Regular ? Pay(amount) : PremiumPay(amount);

    /// <summary>Pays coins; false and nothing changed when the balance is short or the amount is negative.</summary>
    public bool Pay(long amount)
    {
        if (!CheckPayment(amount, BindableMoney.Value, Currency.Regular))
            return false;
        BindableMoney.Value -= amount;
        return true;
    }

    /// <summary>Pays diamonds; false and nothing changed when the balance is short or the amount is negative.</summary>
    public bool PremiumPay(long amount)
    {
        if (!CheckPayment(amount, BindablePremiumMoney.Value, Currency.Premium))
            return false;
        BindablePremiumMoney.Value -= amount;
        return true;
    }

    // A negative payment would be a gain in disguise, and gains go through the receive operations.
    bool CheckPayment(long amount, long balance, Currency currency)
    {
        if (amount < 0)
        {
            Log.Error("Refused a payment of a negative amount: " + amount.ToString(CultureInfo.InvariantCulture) + " " + currency);
            return false;
        }
        if (balance >= amount)
            return true;
        if (!WardexSettings.IsTesting)
            CurrencyMissing.Raise(currency);
        return false;
    }

    // Receiving: nothing is gained in another player's hospital.

    public void ReceiveMoney(long amount)
    {
        if (GameStateManager.IsVisitingHospital) return;
        BindableMoney.Value += amount;
    }

    public void ReceivePremiumMoney(long amount)
    {
        if (GameStateManager.IsVisitingHospital) return;
        BindablePremiumMoney.Value += amount;
    }

    public void ReceiveExp(long exp)
    {
        if (GameStateManager.IsVisitingHospital || IsMaxLevel()) return;
        BindableExperience.Value += exp;
        UpdateLevel();
    }

    public void ReceiveReputation(int amount)
    {
        if (GameStateManager.IsVisitingHospital) return;
        if (!IsReputationChangeAllowed(Reputation, amount)) return;
        int old = Reputation;
        Reputation = old + amount;
        PlayerReputationManager.PlayerGainedReputation(old, Reputation);
    }

    // Levels. The table's entry i is the total experience at which level i + 1 begins, so a table of n
    // thresholds has the levels 0 to n, and the last level is reached at the last threshold.

    public static int LastLevel => WardexSettings.PlayerLevels.Count;

    public void UpdateLevel()
    {
        int newLevel = GetPlayerLevelForExp(BindableExperience.Value);
        if (newLevel == Level) return;
        int old = Level;
        Level = newLevel;
        PlayerLeveledUp(old, newLevel);
    }

    /// <summary>The level at which the blueprint store opens.</summary>
    public const int BlueprintStoreUnlockLevel = 5;

    /// <summary>
    /// Runs after the level bindable has changed (the interface shows its level-up popup from it): opens the blueprint store at its level,
    /// counts a rise (not a fall) in the analytics with the level as shown, then lets the quest triggers start
    /// what the new level opens.
    /// </summary>
    public void PlayerLeveledUp(int oldLevel, int newLevel)
    {
        if (newLevel == BlueprintStoreUnlockLevel && BlueprintStore.HasInstance)
            BlueprintStore.Instance.BlueprintStoreBecameUnlocked();
        if (oldLevel < newLevel)
            AnalyticsManager.SendQuillfenPlayerLevelUpEvent(GetUserDisplayLevel(newLevel));
        QuestTrigger.CheckQuestTriggers();
    }

    public static int GetPlayerLevelForExp(long exp)
    {
        if (exp <= 0) return 0;
        var table = WardexSettings.PlayerLevels;
        int count = 0;
        while (count < table.Count && table[count] <= exp)
            count++;
        return count;
    }

    public bool IsMaxLevel() => IsMaxLevel(Level);
    public static bool IsMaxLevel(int level) => level >= LastLevel;
    public bool CanReceiveExp() => !IsMaxLevel();

    /// <summary>The threshold at which the current level began; 0 below level 1 and at the last level.</summary>
    public long ExpRequiredForCurrentLevel()
    {
        if (Level < 1 || Level >= LastLevel) return 0;
        return WardexSettings.PlayerLevels[Level - 1];
    }

    public long ExpRequiredForNextLevel() => GetExpRequiredForNextLevel(Level);

    /// <summary>The threshold of the level after this one; the last threshold at the last level.</summary>
    public static long GetExpRequiredForNextLevel(int level)
    {
        var table = WardexSettings.PlayerLevels;
        if (level < 0 || table.Count == 0) return 0;
        return level >= LastLevel ? table[^1] : table[level];
    }

    /// <summary>The experience still missing for the next level.</summary>
    public long Exp_UpgradeCount() => CurrentPlayer.ExpRequiredForNextLevel() - BindableExperience.Value;

    /// <summary>The level as the player sees it.</summary>
    public static int GetUserDisplayLevel(int level) => level + 1;

    // New players and resets

    /// <summary>Makes the record's player the current profile; nothing for no record.</summary>
    public static void InitPlayerFromServer(PlayerContainer? container, bool newlyRegistered)
    {
        if (container == null) return;
        // A record from the server or an edited save may hold negative balances; they are raised to the floor.
        long money = AtLeast(container.Money, 0, "coins");
        long premium = AtLeast(container.PremiumMoney, 0, "diamonds");
        long experience = AtLeast(container.Experience, 0, "experience");
        int reputation = (int)AtLeast(container.Reputation, WardexSettings.MinReputation, "reputation");
        var profile = new PlayerProfile(HeldName(container.PlayerName), money, experience, premium,
            reputation, container.Id ?? "", container.Hospital ?? "", container.FriendlyId, container.DeviceId ?? "",
            container.IsPayer, container.IsCheater)
        {
            IsNewlyRegistered = newlyRegistered,
        };
        CurrentPlayer = profile;
        CrashManager.SetPlayerId(container.FriendlyId ?? "");
    }

    // A name from a record keeps the rules the name dialog keeps: a record edited or sent from outside may hold
    // megabytes of text that every save would write again. What breaks a rule is mended; a name too short then
    // is replaced by a fresh random one, as a new player's.
    static string HeldName(string? name)
    {
        if (PlayerNameRules.Problem(name) is not { } problem)
            return name!;
        string held = PlayerNameRules.Mended(name ?? "") ?? GetRandomPlayerName();
        CrashManager.LogException(RecordChecks.Category, string.Format(CultureInfo.InvariantCulture,
            "The player record's name ({0} characters) is refused: {1}; \"{2}\" taken", name?.Length ?? 0, problem, held));
        return held;
    }

    static long AtLeast(long value, long floor, string what)
    {
        if (value >= floor) return value;
        CrashManager.LogException(RecordChecks.Category, string.Format(CultureInfo.InvariantCulture,
            "The player record holds {0} {1}; raised to {2}", value, what, floor));
        return floor;
    }

    /// <summary>Back to the starting balances; a fresh random name unless the player reset before.</summary>
    public void ResetProfile()
    {
        if (!HasResetData)
            Name = GetRandomPlayerName();
        BindablePremiumMoney.Value = WardexSettings.StartingPremiumMoney;
        BindableMoney.Value = WardexSettings.StartingMoney;
        BindableExperience.Value = WardexSettings.StartingExp;
        UpdateLevel();
        Reputation = WardexSettings.StartingReputation;
    }

    /// <summary>Set-up of a player whose hospital is built from the starting layout.</summary>
    public void InitNewlyRegisteredUser()
    {
        ResetProfile();
        if (WardexSettings.IsDebug)
            StoredPrefsManager.ClearStoredPrefs();
        StoredPrefsManager.SetLocalPlayFlag(GameStateManager.LocalPlay);
        AnalyticsManager.SendQuillfenPlayerLevelUpEvent(GetUserDisplayLevel(Level));
    }

    public static string GetRandomPlayerName() =>
        RandomNameBase + ListExtensions.Rng.Next(100000, 999999).ToString(CultureInfo.InvariantCulture);

    public bool IsNameRandom() => Name.StartsWith(RandomNameBase, StringComparison.Ordinal);

    static string NewFriendlyId() =>
        string.Format(CultureInfo.InvariantCulture, FriendlyIdPattern, ListExtensions.Rng.Next(1000000, 3000000));

    static PlayerProfile CreateFirstUseProfile() =>
        new(GetRandomPlayerName(), 0, 0, 0, 0, "-1", "-1", "", ServerSettings.GetDeviceId(), false, false)
        {
            IsNewlyRegistered = true,
        };

    internal static void ResetStatics()
    {
        current.Value = null;
        CanGainReputation = null;
    }
}
