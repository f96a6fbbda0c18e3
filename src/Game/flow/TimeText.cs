using System.Globalization;

namespace HungryFrost.Game;

/// <summary>How the clocks show minutes and seconds: a "0" in front of a number below 10 (5 as 05, 12 as 12).</summary>
public static class TimeText
{
    public static string Two(int value) => (value < 10 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);

    public static string Two(float value) => (value < 10f ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);
}
