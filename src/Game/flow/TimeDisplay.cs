using System.Globalization;

namespace HungryFrost.Game;

/// <summary>How the clocks show minutes and seconds: the number in decimal, with a "0" in front below 10 (5 as "05").</summary>
public static class TimeDisplay
{
    public static string Two(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value < 10 ? "0" + text : text;
    }

    /// <summary>A whole float shows without a decimal point; a fractional one is cut to its whole part.</summary>
    public static string Two(float value) => Two((int)MathF.Floor(value));
}
