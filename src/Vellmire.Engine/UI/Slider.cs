namespace Vellmire.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, growing along <see cref="direction"/>. Writing
/// <see cref="value"/> directly is kept in range and reported through <see cref="onValueChanged"/> in the
/// frame's interface pass; <see cref="SetValue"/> reports at once.
/// </summary>
public class Slider : Selectable
{
    public float minValue;

    public float maxValue = 1f;

    public bool wholeNumbers;

    public float value;

    /// <summary>Left to right by default; right to left puts the minimum at the right edge.</summary>
    public SliderDirection direction;

    /// <summary>Stretched from the minimum's edge to the value; the slider sets its anchors. Optional.</summary>
    public RectTransform? fillRect;

    /// <summary>Placed at the value; the slider sets its anchors. Optional.</summary>
    public RectTransform? handleRect;

    /// <summary>Invoked after the value changed; read <see cref="value"/> for the new value.</summary>
    public EventHook onValueChanged = new();

    private float reported;

    /// <summary>Raised with the new value after it changed.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>0 at the minimum, 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => SetValue(minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public bool RightToLeft => direction == SliderDirection.RightToLeft;

    /// <summary>Where the value sits across the rectangle: 0 at its left edge, 1 at its right.</summary>
    public float Across => RightToLeft ? 1f - NormalizedValue : NormalizedValue;

    /// <summary>One keyboard step: 1 for whole numbers, else a tenth of the range.</summary>
    public float Step => wholeNumbers ? 1f : (maxValue - minValue) / 10f;

    public void SetValue(float newValue)
    {
        value = Constrain(newValue);
        ReportChange();
    }

    internal void ReportChange()
    {
        value = Constrain(value);
        if (value == reported)
        {
            return;
        }
        reported = value;
        onValueChanged.Invoke();
        ValueChanged?.Invoke(value);
    }

    internal void PlaceParts()
    {
        float t = Across;
        if (fillRect is not null)
        {
            fillRect.anchorMin = new System.Numerics.Vector2(RightToLeft ? t : 0f, 0f);
            fillRect.anchorMax = new System.Numerics.Vector2(RightToLeft ? 1f : t, 1f);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new System.Numerics.Vector2(t, 0f);
            handleRect.anchorMax = new System.Numerics.Vector2(t, 1f);
        }
    }

    protected internal override void Submit()
    {
    }

    protected override void OnEnable()
    {
        value = Constrain(value);
        reported = value;
        base.OnEnable();
    }

    private float Constrain(float v)
    {
        float low = Math.Min(minValue, maxValue);
        float high = Math.Max(minValue, maxValue);
        v = Math.Clamp(float.IsNaN(v) ? low : v, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }
}
