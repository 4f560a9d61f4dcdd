using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>Coin and gem balances and their lifetime totals, kept only in the protected store.</summary>
public static class CurrencyController
{
    public static readonly string[] CURRENCIES = { "coin", "speed", "ruby" };
    public static readonly float[] DEFAULT_CURRENCIES = { 10000f, 0f, 0f };

    private static readonly string[] s_totalKeys = { "total_coin", "total_speed", "total_ruby" };

    public static event Action? onBalanceChanged;
    public static event Action<float>? onBallanceIncreased;

    public static float GetBalance(int index) => StoredValueRepair.AmountOrDefault(CURRENCIES[index], DEFAULT_CURRENCIES[index]);

    // written to disk at the end of the frame, together with whatever the change paid for
    public static void SetBalance(int index, float value) => CPlayerPrefs.SetFloat(CURRENCIES[index], value);

    public static float GetTotalEarning(int index) => StoredValueRepair.AmountOrDefault(s_totalKeys[index], 0f);

    public static void SetTotalEarning(int index, float value) => CPlayerPrefs.SetFloat(s_totalKeys[index], value);

    public static void CreditBalance(int index, float value)
    {
        SetBalance(index, GetBalance(index) + value);
        SetTotalEarning(index, GetTotalEarning(index) + value);
        onBalanceChanged?.Invoke();
        onBallanceIncreased?.Invoke(value);
    }

    public static bool DebitBalance(string reason, int index, float value)
    {
        if (index == 2)
        {
            DataManager.instance?.DataUpload("Useruby");
            DataManager.instance?.DataUpload("Useruby" + reason);
        }
        var balance = GetBalance(index);
        if (balance < value)
            return false;
        SetBalance(index, balance - value);
        onBalanceChanged?.Invoke();
        return true;
    }

    /// <summary>For tests and a fresh scene: nobody keeps listening across a scene change by mistake.</summary>
    internal static void ClearListeners()
    {
        onBalanceChanged = null;
        onBallanceIncreased = null;
    }
}
