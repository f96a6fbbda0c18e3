namespace HungryFrost.Engine;

/// <summary>A horizontal slider; the change event fires only when the value really changes.</summary>
public sealed class Slider : Widget, IPointerPress, IPointerDrag
{
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;

    public float Value
    {
        get => value;
        set
        {
            float v = Clamped(value);
            if (v == this.value) return;
            this.value = v;
            Changed?.Invoke(v);
        }
    }

    /// <summary>Sets the value without the change event (placing the slider from a stored setting).</summary>
    public void SetWithoutNotify(float v) => value = Clamped(v);

    /// <summary>Into the range; not a number reads as <see cref="Min"/>.</summary>
    private float Clamped(float v) => float.IsNaN(v) ? Min : Math.Clamp(v, Math.Min(Min, Max), Math.Max(Min, Max));

    public event Action<float>? Changed;

    /// <summary>How far one press of an arrow key or of the d-pad moves the value; 0 takes a twentieth of the range.</summary>
    public float KeyStep { get; set; }

    /// <summary>Moves the value by <paramref name="steps"/> key steps, as the keyboard and the gamepad do.</summary>
    public void Step(int steps)
    {
        float step = KeyStep > 0 ? KeyStep : Math.Abs(Max - Min) / 20f;
        Value = value + steps * step * (Max >= Min ? 1f : -1f);
    }

    public void PointerPressed(PointerEvent e) => SetFromPointer(e);
    public void PointerDragged(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        var rect = Rect;
        if (rect == null) return;
        var (min, size) = rect.ReferenceRect;
        float t = size.X <= 0 ? 0 : Math.Clamp((e.Position.X - min.X) / size.X, 0f, 1f);
        Value = Min + (Max - Min) * t;
    }
}
