namespace Quorvel.Platform;

/// <summary>A node that raises <see cref="Clicked"/> when a press is released over it.</summary>
public class Button : UiNode
{
    public Button(string name) : base(name) { }

    public event Action? Clicked;

    /// <summary>A button that is not enabled still takes presses (nothing beneath it reacts) but does nothing.</summary>
    public bool Enabled { get; set; } = true;

    public override bool Interactive => true;

    /// <summary>
    /// False for a button that only catches presses beside a panel (the dimmed backing that closes
    /// it): it takes presses but shows neither the hand nor a hover, since nothing there looks pressable.
    /// </summary>
    public bool LooksPressable { get; set; } = true;

    protected internal override void OnClick(PointerEvent e)
    {
        if (Enabled)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Raises the click as a release over the button would; hosts and tests use it.</summary>
    public void Click() => OnClick(new PointerEvent(Layout.Centre, Vec2.Zero));
}
