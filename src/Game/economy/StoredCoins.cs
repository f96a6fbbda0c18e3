using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The coin balance as it stands in the store. Everything that changes coins reads it here first, so
/// that two holders of the balance (the shop and a play scene's counter) never write over each other.
/// </summary>
public static class StoredCoins
{
    /// <summary>The stored balance; a negative one (a damaged store) counts as 0.</summary>
    public static int Read(Runtime runtime)
    {
        int coins = StoredKeys.Money.Read(runtime.Store, 0);
        if (coins >= 0) return coins;
        runtime.Log.Warn($"Stored coins {coins} are below zero; counting 0.");
        return 0;
    }

    /// <summary>The balance after earning <paramref name="coins"/>, capped rather than wrapping round.</summary>
    public static int Plus(int balance, int coins) => (int)Math.Clamp((long)balance + coins, 0L, int.MaxValue);

    public static void Write(Runtime runtime, int balance) => StoredKeys.Money.Write(runtime.Store, Math.Max(0, balance));
}
