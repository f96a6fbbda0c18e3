using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows a slider's value beside it as a number written the way the current language writes it.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Label? label;

    public override void Shown() => Frame();

    public override void Frame()
    {
        if (slider == null || label == null) return;
        var text = slider.Value.ToString("0.00", CultureInfo.InvariantCulture);
        // Russian writes a decimal comma.
        label.Text = Localization.Instance?.currentLanguage == SystemLanguage.Russian ? text.Replace('.', ',') : text;
    }
}
