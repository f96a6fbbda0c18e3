using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The best story time as the store keeps it ("recmin", "recsec"). Both parts 0 means no record yet; a
/// negative part or seconds outside 0..59 are damage and read as no record too (one log line), so that
/// the next finish sets a sound best. Sums are taken in longs: no stored minutes can overflow them.
/// </summary>
public readonly record struct StoredBestTime(int Minutes, int Seconds)
{
    public static readonly StoredBestTime None = new(0, 0);

    public bool IsRecord => Minutes != 0 || Seconds != 0;

    public long TotalSeconds => Minutes * 60L + Seconds;

    /// <summary>A run of <paramref name="minutes"/>:<paramref name="seconds"/> as fast as this best or faster (always, with no record).</summary>
    public bool IsBeatenBy(int minutes, int seconds) => !IsRecord || minutes * 60L + seconds <= TotalSeconds;

    public static StoredBestTime Read(KeyValueStore store, Log log)
    {
        int minutes = StoredKeys.RecordMinutes.Read(store), seconds = StoredKeys.RecordSeconds.Read(store);
        if (minutes >= 0 && seconds >= 0 && seconds <= 59) return new StoredBestTime(minutes, seconds);
        log.Warn($"The stored best time {minutes}:{seconds} is not a time; it counts as no record.");
        return None;
    }
}
