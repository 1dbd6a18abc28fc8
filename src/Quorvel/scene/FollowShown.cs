using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>Keeps its node shown exactly while another node is, so a layer's panel goes with its layout.</summary>
public sealed class FollowShown : NodeComponent
{
    private readonly UiNode leader;

    public FollowShown(UiNode leader) => this.leader = leader;

    public override void Update() => Node.Shown = leader.IsShownInHierarchy;
}
