/*
 * Feeds pointer events into a FrameDriver over a bare 1000 by 500 tree and checks which node is
 * hit and which events it raises. The tests add nodes with Add, queue events with Frame or Drag,
 * and read the counts or lists their handlers filled; two tests call PointerRouter.HitTest
 * directly instead. Anchors turn into pixels by multiplying with the screen size, which is where
 * the press positions come from. The class is created anew for each test, so the tree and the
 * driver start fresh.
 */
using Quorvel.Hosting;
using Quorvel.Platform;

namespace Quorvel.Tests.Platform;

/// <summary>Presses, drags and releases delivered through the frame driver's queue, as a host delivers them.</summary>
public class PointerRoutingTests
{
    private readonly UiNode root = new("root");
    private readonly FrameDriver driver;

    public PointerRoutingTests()
    {
        var player = new PlayerServices(new GameLog(echoToStandardError: false)) { ScreenWidth = 1000, ScreenHeight = 500 };
        driver = new FrameDriver(root, player, () => { });
        driver.RunFrame();
    }

    /// <summary>
    /// Returns the node under its own type, so callers can reach Button or Slider members without a
    /// cast.
    /// </summary>
    private static T Add<T>(UiNode parent, T node, float minX, float minY, float maxX, float maxY) where T : UiNode
    {
        parent.Add(node).SetAnchors(minX, minY, maxX, maxY);
        return node;
    }

    /// <summary>
    /// Queues all the events before running one frame, so a press and its release can be handled
    /// within the same frame.
    /// </summary>
    private void Frame(params InputEvent[] events)
    {
        foreach (var e in events)
        {
            driver.Enqueue(e);
        }
        driver.RunFrame();
    }

    private void Drag(Vec2 from, Vec2 to, int steps)
    {
        driver.Enqueue(InputEvent.Down(from));
        for (int i = 1; i <= steps; i++)
        {
            // The last step lands on the end point, so the release adds no movement of its own.
            driver.Enqueue(InputEvent.Move(from + (to - from) * (i / (float)steps)));
        }
        Frame(InputEvent.Up(to));
    }

    [Fact]
    public void The_topmost_shown_node_takes_the_press_and_a_release_elsewhere_is_no_click()
    {
        var below = Add(root, new Button("below"), 0, 0, 1, 1);
        // Covers x 400 to 600 and y 200 to 300, and lies over the first button because it was
        // added later.
        var above = Add(root, new Button("above"), 0.4f, 0.4f, 0.6f, 0.6f);
        int belowClicks = 0, aboveClicks = 0;
        below.Clicked += () => belowClicks++;
        above.Clicked += () => aboveClicks++;

        Frame(InputEvent.Down(new(500, 250)), InputEvent.Up(new(500, 250)));
        Assert.Equal((0, 1), (belowClicks, aboveClicks));

        // Pressed on the top button, released off it: neither button clicks.
        Frame(InputEvent.Down(new(500, 250)), InputEvent.Up(new(100, 50)));
        Assert.Equal((0, 1), (belowClicks, aboveClicks));

        Frame(InputEvent.Down(new(100, 50)), InputEvent.Up(new(100, 50)));
        Assert.Equal((1, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void A_hidden_parent_takes_its_subtree_out_of_hit_testing()
    {
        var below = Add(root, new Button("below"), 0, 0, 1, 1);
        var group = Add(root, new UiNode("group"), 0, 0, 1, 1);
        var inside = Add(group, new Button("inside"), 0, 0, 1, 1);
        driver.RunFrame();

        Assert.Same(inside, PointerRouter.HitTest(root, new(500, 250)));
        // No frame is run after this, so the hit test must see the change at once.
        group.Hide();
        Assert.Same(below, PointerRouter.HitTest(root, new(500, 250)));
    }

    [Fact]
    public void A_clipping_parent_hides_the_part_of_a_child_outside_it_from_presses()
    {
        var below = Add(root, new Button("below"), 0, 0, 1, 1);
        var strip = Add(root, new UiNode("strip"), 0.2f, 0.2f, 0.6f, 0.8f);
        strip.ClipChildren = true;
        // The strip spans x 200 to 600 and the page, starting at its middle, 400 to 800. At 550
        // the page is visible; at 650 it is cut off and the button below is hit.
        var page = Add(strip, new Button("page"), 0.5f, 0f, 1.5f, 1f);
        driver.RunFrame();

        Assert.Same(page, PointerRouter.HitTest(root, new(550, 250)));
        Assert.Same(below, PointerRouter.HitTest(root, new(650, 250)));
    }

    [Fact]
    public void A_drag_reports_every_move_then_the_click_that_follows_it_and_the_next_click_lands_normally()
    {
        var surface = Add(root, new DragSurface("board"), 0, 0, 1, 1);
        var log = new List<string>();
        var moved = Vec2.Zero;
        surface.Pressed += e => log.Add("press");
        surface.DragStarted += e => log.Add("start");
        surface.Dragged += e => moved += e.Delta;
        surface.DragEnded += e => log.Add("end");
        surface.Clicked += e => log.Add("click " + e.Position.x);

        Drag(new Vec2(100, 100), new Vec2(400, 220), steps: 12);
        Frame(InputEvent.Down(new(700, 300)), InputEvent.Up(new(700, 300)));

        Assert.Equal(["press", "start", "end", "click 400", "press", "click 700"], log);
        // The deltas add up to the whole path, so the distance covered before the drag was
        // recognised is not lost.
        Assert.Equal(300f, moved.x, 3);
        Assert.Equal(120f, moved.y, 3);
    }

    [Fact]
    public void A_press_shorter_than_the_threshold_is_a_click_without_a_drag()
    {
        var surface = Add(root, new DragSurface("board"), 0, 0, 1, 1);
        int drags = 0, clicks = 0;
        surface.DragStarted += e => drags++;
        surface.Clicked += e => clicks++;

        Frame(InputEvent.Down(new(100, 100)), InputEvent.Move(new(103, 102)), InputEvent.Up(new(103, 102)));

        Assert.Equal((0, 1), (drags, clicks));
    }

    [Theory]
    [InlineData(true, new[] { 2f, 3f, 4f, 5f, 6f })]
    [InlineData(false, null)]
    public void A_slider_drag_sets_its_value_and_notifies_only_real_changes(bool wholeNumbers, float[]? expected)
    {
        var slider = Add(root, new Slider("depth") { MinValue = 1, MaxValue = 6, WholeNumbers = wholeNumbers }, 0.1f, 0.4f, 0.9f, 0.6f);
        // Starts at the minimum, so the first positions, which still round to 1, raise no event in
        // whole-number mode.
        slider.SetValueWithoutNotify(1);
        var seen = new List<float>();
        slider.ValueChanged += v => seen.Add(v);
        driver.RunFrame();

        // From the track's start to past its end, in small steps: whole numbers repeat many times.
        Drag(new Vec2(105, 250), new Vec2(950, 250), steps: 60);

        Assert.Equal(6f, slider.Value);
        if (expected != null)
        {
            Assert.Equal(expected, seen);
        }
        else
        {
            Assert.True(seen.Count > 20);
            // The last moves lie past the slider's right edge at 900 and are held at 6, which must
            // be reported just once.
            Assert.Equal(seen.Count, seen.Distinct().Count());
            Assert.Contains(seen, v => v != MathF.Round(v));
        }
    }
}
