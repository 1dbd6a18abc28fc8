namespace Quorvel.Platform;

/// <summary>A node that raises <see cref="Clicked"/> when a press is released over it.</summary>
public class Button : UiNode
{
    public Button(string name) : base(name) { }

    public event Action? Clicked;

    /// <summary>A button that is not enabled still takes presses (nothing beneath it reacts) but does nothing.</summary>
    public bool Enabled { get; set; } = true;

    public override bool Interactive => true;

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
