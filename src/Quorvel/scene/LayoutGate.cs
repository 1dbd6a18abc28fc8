using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Keeps a holder node shown only in its own layout. The game shows both twins of a pop-up or overlay
/// at once, so a holder above each twin lets only the one of the current orientation be seen and
/// pressed. It follows the orientation the controller last applied, once a frame after the tick.
/// </summary>
public sealed class LayoutGate : NodeComponent
{
    private readonly SceneManagement controller;
    private readonly bool landscape;

    public LayoutGate(SceneManagement controller, bool landscape)
    {
        this.controller = controller;
        this.landscape = landscape;
    }

    public override void Update() => Node.Shown = controller.is_landscape == landscape;

    /// <summary>A full-screen holder under the parent for one layout.</summary>
    public static UiNode Holder(UiNode parent, string name, SceneManagement controller, bool landscape)
    {
        var holder = Theme.Node(parent, name, 0, 0, 1, 1);
        holder.AddComponent(new LayoutGate(controller, landscape)).Update();
        return holder;
    }
}
