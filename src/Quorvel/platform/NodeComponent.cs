namespace Quorvel.Platform;

/// <summary>A small behaviour carried by a node; the frame driver updates every component once a frame.</summary>
public abstract class NodeComponent
{
    public UiNode Node { get; private set; } = null!;

    internal void Attach(UiNode node) => Node = node;

    /// <summary>Called once a frame, after the controller's frame tick.</summary>
    public abstract void Update();
}
