using CoopFamily.Platform.Storage;

namespace CoopFamily.Game.State;

/// <summary>
/// Coin arithmetic that never wraps: a balance stops at the largest whole number instead of turning negative, and
/// a negative stored balance (an edited or old file) counts as no coins.
/// </summary>
public static class Coins
{
    /// <summary>The stored "TotalMoney", never below 0.</summary>
    public static int Balance(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Math.Max(0, store.GetInt(SaveKeys.TotalMoney));
    }

    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, held within 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    /// <summary><paramref name="balance"/> less <paramref name="price"/>, held within 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Pay(int balance, int price) => (int)Math.Clamp((long)balance - price, 0, int.MaxValue);
}
