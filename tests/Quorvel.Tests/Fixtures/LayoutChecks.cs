using Quorvel.Platform;

namespace Quorvel.Tests.Fixtures;

/// <summary>The layout rules every screen keeps, asserted over a laid-out tree.</summary>
public static class LayoutChecks
{
    /// <summary>
    /// Every shown node under the root lies on the screen, every text's lines fit its box at its type
    /// size, and no two controls, texts or pictures of one parent lie on top of each other. With
    /// <paramref name="clipped"/>, a node is judged by the part its clip leaves visible, so pages slid
    /// out of sight do not count as leaving the screen. Without <paramref name="fullSizeText"/>, texts may
    /// rely on the renderer shrinking them into their box, as the painting screen's compact buttons do.
    /// </summary>
    public static void AssertNothingOverlapsOrLeaves(UiNode root, int width, int height, int language, bool clipped = false,
        bool fullSizeText = true)
    {
        var shown = root.SelfAndDescendants().Where(n => n.IsShownInHierarchy && n.Layout.Bounds.Width > 0).ToList();
        foreach (var node in shown)
        {
            var b = clipped ? node.Layout.Bounds.Intersect(node.Layout.Clip) : node.Layout.Bounds;
            if (clipped && b.Width * b.Height < 1f)
            {
                continue;
            }
            Assert.True(b.X >= -0.5f && b.Y >= -0.5f && b.Right <= width + 0.5f && b.Top <= height + 0.5f, $"{node.Name} leaves the screen: {b}");
            if (fullSizeText && !string.IsNullOrEmpty(node.Text))
            {
                int lines = node.Text.Split('\n').Length;
                float needed = lines * node.Style.FontSize * height;
                Assert.True(needed <= node.Layout.Bounds.Height, $"{node.Name} needs {needed} px for its {lines} lines but has {node.Layout.Bounds.Height} ({language})");
            }
        }
        foreach (var parent in shown)
        {
            var parts = parent.Children
                .Where(n => n.IsShownInHierarchy && (n.Interactive || n.Text != null || n.Picture != null))
                .Where(n => n.AnchorMin != Vec2.Zero || n.AnchorMax != new Vec2(1, 1))
                .ToList();
            for (int i = 0; i < parts.Count; i++)
            {
                for (int j = i + 1; j < parts.Count; j++)
                {
                    var overlap = parts[i].Layout.Bounds.Intersect(parts[j].Layout.Bounds);
                    Assert.True(overlap.Width * overlap.Height < 1f, $"{parts[i].Name} overlaps {parts[j].Name}");
                }
            }
        }
    }
}
