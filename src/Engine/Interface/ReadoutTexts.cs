using System.Globalization;

namespace HungryFrost.Engine;

/// <summary>
/// Texts made from numbers for readouts that change nearly every frame (a distance in tenths of a metre):
/// each text is made once and kept for the runtime, so such a readout makes no garbage in play. Keyed
/// by the readout's kind and the whole number it shows; forgets everything when the number format
/// changes or when it is full.
/// </summary>
public sealed class ReadoutTexts
{
    /// <summary>Texts kept at most; room for all of them is taken with the first.</summary>
    public const int MaxKept = 4096;

    private Dictionary<(string Kind, long Value), string>? kept;
    private CultureInfo? culture;

    /// <summary>The kept text of this kind and number in this culture, if there is one.</summary>
    public bool TryGet(string kind, long value, CultureInfo format, out string text)
    {
        if (kept != null && format == culture && kept.TryGetValue((kind, value), out text!)) return true;
        text = "";
        return false;
    }

    /// <summary>Keeps a text made for this kind and number in this culture.</summary>
    public void Keep(string kind, long value, CultureInfo format, string text)
    {
        kept ??= new Dictionary<(string, long), string>(MaxKept);
        if (format != culture || kept.Count >= MaxKept)
        {
            kept.Clear();
            culture = format;
        }
        kept[(kind, value)] = text;
    }
}
