/*
 * Sends one press, two moves and a release through a pointer router to a drag surface, and
 * collects what the attached swipe component reports in three lists.
 */
using Quorvel.Platform;

namespace Quorvel.Tests.Input;

/// <summary>A swipe component reporting a drag routed to its node.</summary>
public class SwipeClassTests
{
    [Fact]
    public void A_drag_through_the_router_reports_its_start_each_move_and_its_end()
    {
        var root = new UiNode("root");
        var surface = root.Add(new DragSurface("surface"));
        var swipe = SwipeClass.AttachTo(surface);
        var starts = new List<Vec2>();
        var moves = new List<Vec2>();
        var ends = new List<Vec2>();
        swipe.OnSwipeStart.AddListener(starts.Add);
        swipe.OnSwipe.AddListener(moves.Add);
        swipe.OnSwipeEnd.AddListener(ends.Add);
        // Gives the surface its bounds, which the router needs to find it under the press.
        root.LayoutAsRoot(200, 100);
        var router = new PointerRouter();

        router.Down(root, new Vec2(10, 10));
        router.Move(new Vec2(30, 10));
        router.Move(new Vec2(30, 4));
        router.Up(root, new Vec2(25, 4));

        Assert.Equal([new Vec2(10, 10)], starts);
        // Moves are reported as steps from the previous point, not as positions: (30, 4) after
        // (30, 10) gives (0, -6). The release at (25, 4) lies away from the last move, so it adds
        // a step of (-5, 0) as well as the end.
        Assert.Equal([new Vec2(20, 0), new Vec2(0, -6), new Vec2(-5, 0)], moves);
        Assert.Equal([new Vec2(25, 4)], ends);
        Assert.Equal(new Vec2(25, 4), swipe._lastPosition);
    }
}
