using System.Globalization;

namespace HungryFrost.Game;

/// <summary>How the clocks show minutes and seconds: the number in decimal, with a "0" in front below 10 (5 as "05").</summary>
public static class TimeDisplay
{
    // 00 to 99 made once: the clocks ask for them every second.
    private static readonly string[] TwoDigits = Enumerable.Range(0, 100).Select(v => v.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    public static string Two(int value)
    {
        if (value >= 0 && value < TwoDigits.Length) return TwoDigits[value];
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value < 10 ? "0" + text : text;
    }

    /// <summary>A whole float shows without a decimal point; a fractional one is cut to its whole part.</summary>
    public static string Two(float value) => Two((int)MathF.Floor(value));
}
