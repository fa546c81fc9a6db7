using System.Numerics;
using Strongbox.Engine.Core;

namespace Strongbox.Engine.UI;

/// <summary>
/// A left-to-right value control. Pressing or dragging along its rectangle sets the value;
/// left/right steps it while it has the focus. Listeners receive the slider itself.
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public UiEvent<Slider> OnValueChanged { get; } = new();

    public float MinValue { get => minValue; set { minValue = value; SetValueWithoutNotify(this.value); } }

    public float MaxValue { get => maxValue; set { maxValue = value; SetValueWithoutNotify(this.value); } }

    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; SetValueWithoutNotify(this.value); } }

    /// <summary>Clamped to the range, rounded when <see cref="WholeNumbers"/> is set.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) OnValueChanged.Invoke(this, Log, $"value change of slider '{Name}'");
        }
    }

    /// <summary>Position of the value in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Image whose horizontal fill follows the value.</summary>
    public Image? FillImage { get; set; }

    /// <summary>Rectangle whose anchor follows the value along the track.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Change per left/right press: 1 for whole numbers, else a tenth of the range.</summary>
    public float Step => wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;

    public void SetValueWithoutNotify(float input)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var v = float.IsNaN(input) ? low : Math.Clamp(input, low, high);
        if (wholeNumbers) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(low), MathF.Floor(high));
        value = v;
        UpdateVisuals();
    }

    /// <summary>The value a pointer at <paramref name="position"/> would select.</summary>
    public float ValueAt(Vector2 position)
    {
        var rect = ScreenRect;
        var t = rect.Width > 0f ? (position.X - rect.X) / rect.Width : 0f;
        return minValue + (maxValue - minValue) * Math.Clamp(t, 0f, 1f);
    }

    /// <summary>The window point a pointer would press to select <paramref name="target"/>.</summary>
    public Vector2 PointFor(float target)
    {
        var rect = ScreenRect;
        var t = maxValue > minValue ? Math.Clamp((target - minValue) / (maxValue - minValue), 0f, 1f) : 0f;
        // Keep inside the rectangle: its right edge itself does not count as inside.
        var x = MathF.Min(rect.X + rect.Width * t, rect.Right - 0.01f);
        return new Vector2(x, rect.Center.Y);
    }

    internal override void PointerDown(Vector2 position) => Value = ValueAt(position);

    internal override void PointerDrag(Vector2 position) => Value = ValueAt(position);

    internal override void PointerClick() { }

    internal override void Submit() { }

    internal override bool Adjust(int direction)
    {
        Value += direction * Step;
        return true;
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillImage.Exists()) FillImage.FillAmount = t;
        if (Handle.Exists())
        {
            var anchor = new Vector2(t, 0.5f);
            if (Handle.AnchorMin != anchor) Handle.AnchorMin = Handle.AnchorMax = anchor;
        }
    }
}
