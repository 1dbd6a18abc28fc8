/*
 * Builds small UiNode trees, lays them out from the root and checks the resulting rectangles,
 * centres and angles. Anchors are fractions of the parent's rectangle, so the expected numbers
 * follow by multiplying down the tree. The last test runs no layout, since it only asks whether a
 * node and its ancestors are shown.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>Laying out node trees: anchors, inherited turn and scale, hidden subtrees.</summary>
public class LayoutTests
{
    private static UiNode Child(UiNode parent, string name, float minX, float minY, float maxX, float maxY)
    {
        var n = parent.Add(new UiNode(name));
        n.SetAnchors(minX, minY, maxX, maxY);
        return n;
    }

    private static void AssertRect(ScreenRect want, ScreenRect got)
    {
        Assert.Equal(want.X, got.X, 0.01f);
        Assert.Equal(want.Y, got.Y, 0.01f);
        Assert.Equal(want.Width, got.Width, 0.01f);
        Assert.Equal(want.Height, got.Height, 0.01f);
    }

    [Fact]
    public void Anchor_rectangles_nest_inside_their_parents()
    {
        var root = new UiNode("root");
        var panel = Child(root, "panel", 0.1f, 0.2f, 0.5f, 0.6f);
        var corner = Child(panel, "corner", 0.5f, 0f, 1f, 0.5f);
        var full = Child(corner, "full", 0f, 0f, 1f, 1f);

        root.LayoutAsRoot(1000, 500);

        // Panel: x from 0.1 to 0.5 of 1000 is 100 to 500, y from 0.2 to 0.6 of 500 is 100 to 300.
        // Corner takes the upper half of that x range and the lower half of the y range.
        AssertRect(new ScreenRect(100, 100, 400, 200), panel.Layout.Bounds);
        AssertRect(new ScreenRect(300, 100, 200, 100), corner.Layout.Bounds);
        AssertRect(corner.Layout.Bounds, full.Layout.Bounds);
    }

    [Fact]
    public void A_parents_turn_and_scale_carry_its_children_along()
    {
        var root = new UiNode("root");
        var parent = Child(root, "parent", 0.25f, 0.25f, 0.75f, 0.75f);
        parent.Rotation = 90f;
        parent.Scale = new Vec3(2f, 2f, 1f);
        // Right of the parent's centre in its own frame, so above it once turned a quarter.
        var child = Child(parent, "child", 0.75f, 0.4f, 0.85f, 0.6f);
        child.Rotation = 30f;

        root.LayoutAsRoot(400, 400);

        Assert.Equal(120f, child.Layout.Rotation, 3);
        Assert.Equal(200f, child.Layout.Centre.x, 3);
        // The parent is 200 wide, so the child's centre at 0.8 lies 60 right of the middle;
        // doubled and turned by 90 degrees that is 120 along y.
        Assert.Equal(200f + 2f * 60f, child.Layout.Centre.y, 3);
        Assert.Equal(20f * 2f, child.Layout.DrawnWidth, 3);
        Assert.True(child.ContainsScreenPoint(child.Layout.Centre));
        // The drawn child is 40 by 80, so its corners are about 45 from the centre and a point 50
        // away is outside at any angle.
        Assert.False(child.ContainsScreenPoint(child.Layout.Centre + new Vec2(50f, 0f)));
    }

    [Fact]
    public void A_hidden_parent_hides_its_whole_subtree()
    {
        var root = new UiNode("root");
        var parent = Child(root, "parent", 0, 0, 1, 1);
        var leaf = Child(Child(parent, "middle", 0, 0, 1, 1), "leaf", 0, 0, 1, 1);
        parent.Hide();

        Assert.True(leaf.Shown);
        Assert.False(leaf.IsShownInHierarchy);
        parent.Show();
        Assert.True(leaf.IsShownInHierarchy);
    }
}
