namespace Quorvel.Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the track. The
/// change notification fires only when the value really changes.
/// </summary>
public class Slider : UiNode
{
    private float value;

    public Slider(string name) : base(name) { }

    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    /// <summary>Values snap to whole numbers (the colour-depth sliders do, the zoom sliders don't).</summary>
    public bool WholeNumbers { get; set; }
    /// <summary>True for a slider whose track runs bottom to top.</summary>
    public bool Vertical { get; set; }

    /// <summary>True for a slider whose maximum lies at the left (or bottom) end of its track.</summary>
    public bool Reversed { get; set; }

    public override bool Interactive => true;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the handle sits along the track, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Where the handle sits along the track as drawn, 0 at its left (or bottom) end and 1 at the other.</summary>
    public float TrackPosition => Reversed ? 1f - NormalizedValue : NormalizedValue;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }
        if (v == value)
        {
            return;
        }
        value = v;
        if (notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void SetFromPointer(Vec2 p)
    {
        var local = Layout.Unmap(p - Layout.Centre);
        float t = Vertical ? local.y / Layout.Height + 0.5f : local.x / Layout.Width + 0.5f;
        if (float.IsNaN(t) || float.IsInfinity(t))
        {
            return;
        }
        t = Math.Clamp(t, 0f, 1f);
        Value = MinValue + (Reversed ? 1f - t : t) * (MaxValue - MinValue);
    }

    protected internal override void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);
    protected internal override void OnDrag(PointerEvent e) => SetFromPointer(e.Position);
}
