namespace Quorvel.Platform;

/// <summary>
/// A retained scene element. Its rectangle is given by anchors in parent-relative units, (0, 0) the
/// parent's lower-left corner and (1, 1) its upper-right; rotation and scale turn and grow it about
/// its centre, and children follow.
/// </summary>
public class UiNode
{
    private readonly List<UiNode> children = [];
    private readonly List<NodeComponent> components = [];

    public UiNode(string name) => Name = name;

    public string Name { get; }
    public UiNode? Parent { get; private set; }
    public IReadOnlyList<UiNode> Children => children;
    public IReadOnlyList<NodeComponent> Components => components;

    /// <summary>The node's own flag; a hidden parent hides its whole subtree whatever this says.</summary>
    public bool Shown { get; set; } = true;

    public Vec2 AnchorMin { get; set; } = Vec2.Zero;
    public Vec2 AnchorMax { get; set; } = new(1f, 1f);

    /// <summary>
    /// Width over height that the node keeps whatever the window's shape: it takes the largest such
    /// rectangle inside its anchors, centred on them. Zero lets the anchors alone decide.
    /// </summary>
    public float Aspect { get; set; }

    /// <summary>Degrees about the z axis, counter-clockwise; a child's turn adds to its parent's.</summary>
    public float Rotation { get; set; }
    public Vec3 Scale { get; set; } = new(1f, 1f, 1f);

    public string? Text { get; set; }
    public Colour TextColour { get; set; } = Colour.Black;

    public Picture? Picture { get; set; }
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>
    /// The part of the node its picture is drawn in, in the node's own units like anchors, so a
    /// picture can share its node with something beside it. The whole node unless set.
    /// </summary>
    public Vec2 PictureMin { get; set; } = Vec2.Zero;
    public Vec2 PictureMax { get; set; } = new(1f, 1f);

    /// <summary>
    /// Where the picture lands at the last layout, before scale: the centre of its part of the node
    /// on screen, and its width and height there, kept to the picture's shape when the style says so.
    /// Every renderer draws the picture here.
    /// </summary>
    public (Vec2 Centre, float Width, float Height) PicturePlace()
    {
        var l = Layout;
        float w = l.Width * (PictureMax.x - PictureMin.x), h = l.Height * (PictureMax.y - PictureMin.y);
        var centre = l.Centre + l.Map(new Vec2(l.Width * ((PictureMin.x + PictureMax.x) / 2f - 0.5f), l.Height * ((PictureMin.y + PictureMax.y) / 2f - 0.5f)));
        if (Style.KeepAspect && Picture is { Width: > 0, Height: > 0 } p)
        {
            float k = MathF.Min(w / p.Width, h / p.Height);
            w = p.Width * k;
            h = p.Height * k;
        }
        return (centre, w, h);
    }

    /// <summary>Children are cut off at this node's rectangle (sliding strips and pages).</summary>
    public bool ClipChildren { get; set; }

    /// <summary>How the front end dresses the node: fill, corners, type size.</summary>
    public NodeStyle Style { get; set; } = NodeStyle.Plain;

    /// <summary>True for nodes that take presses: widgets, and panels that must swallow them.</summary>
    public virtual bool Interactive => BlocksPointer;

    /// <summary>A panel that takes every press on its area without acting on it (overlays, dialogues).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Where the node ended up on screen at the last layout pass.</summary>
    public NodeLayout Layout { get; private set; }

    public bool IsShownInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
            {
                if (!n.Shown)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public T Add<T>(T child) where T : UiNode
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        return child;
    }

    public T AddComponent<T>(T component) where T : NodeComponent
    {
        component.Attach(this);
        components.Add(component);
        return component;
    }

    public T? GetComponent<T>() where T : NodeComponent => components.OfType<T>().FirstOrDefault();

    public void Show() => Shown = true;
    public void Hide() => Shown = false;

    public void SetAnchors(float minX, float minY, float maxX, float maxY)
    {
        AnchorMin = new Vec2(minX, minY);
        AnchorMax = new Vec2(maxX, maxY);
    }

    public IEnumerable<UiNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children)
        {
            foreach (var n in child.SelfAndDescendants())
            {
                yield return n;
            }
        }
    }

    public UiNode? Find(string name) => SelfAndDescendants().FirstOrDefault(n => n.Name == name);

    /// <summary>Lays this node out as the root covering a screen of the given size, then every descendant.</summary>
    public void LayoutAsRoot(float screenWidth, float screenHeight)
    {
        var root = new NodeLayout(new Vec2(screenWidth / 2f, screenHeight / 2f), screenWidth, screenHeight, 0f, 1f, 1f,
            new ScreenRect(0, 0, screenWidth, screenHeight), ScreenRect.Everything);
        ApplyOwnTransform(root, screenWidth, screenHeight);
    }

    private void ApplyOwnTransform(NodeLayout frame, float width, float height)
    {
        float rotation = frame.Rotation + Rotation;
        float sx = frame.ScaleX * Scale.x, sy = frame.ScaleY * Scale.y;
        var bounds = BoundsOf(frame.Centre, width * sx, height * sy, rotation);
        var clip = frame.Clip;
        Layout = new NodeLayout(frame.Centre, width, height, rotation, sx, sy, bounds, clip);
        var childClip = ClipChildren ? clip.Intersect(bounds) : clip;
        foreach (var child in children)
        {
            child.LayOutIn(Layout, childClip);
        }
    }

    private void LayOutIn(NodeLayout parent, ScreenRect clip)
    {
        // The anchors place the child in the parent's unturned, unscaled frame; the parent's turn
        // and scale then carry the child's centre along.
        float localX = parent.Width * ((AnchorMin.x + AnchorMax.x) / 2f - 0.5f);
        float localY = parent.Height * ((AnchorMin.y + AnchorMax.y) / 2f - 0.5f);
        float w = parent.Width * (AnchorMax.x - AnchorMin.x);
        float h = parent.Height * (AnchorMax.y - AnchorMin.y);
        if (Aspect > 0f && h > 0f)
        {
            if (w / h > Aspect)
            {
                w = h * Aspect;
            }
            else
            {
                h = w / Aspect;
            }
        }
        var centre = parent.Centre + parent.Map(new Vec2(localX, localY));
        ApplyOwnTransform(new NodeLayout(centre, 0, 0, parent.Rotation, parent.ScaleX, parent.ScaleY, default, clip), w, h);
    }

    private static ScreenRect BoundsOf(Vec2 centre, float w, float h, float degrees)
    {
        if (degrees == 0f)
        {
            return new ScreenRect(centre.x - w / 2f, centre.y - h / 2f, w, h);
        }
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        float bw = w * c + h * s, bh = w * s + h * c;
        return new ScreenRect(centre.x - bw / 2f, centre.y - bh / 2f, bw, bh);
    }

    /// <summary>
    /// The node's rectangle on a screen of the given size from its anchors and its parents' alone,
    /// whether or not it is shown and whenever the last layout pass ran. Turns and scales are left
    /// out: it is meant for the plain, unturned frames that divide a screen.
    /// </summary>
    public ScreenRect AnchoredRect(float screenWidth, float screenHeight)
    {
        float x0 = 0f, y0 = 0f, x1 = 1f, y1 = 1f;
        for (var n = this; n.Parent != null; n = n.Parent)
        {
            // Fold this node's share of its parent into the share it already holds of this node.
            float w = n.AnchorMax.x - n.AnchorMin.x, h = n.AnchorMax.y - n.AnchorMin.y;
            x0 = n.AnchorMin.x + x0 * w;
            x1 = n.AnchorMin.x + x1 * w;
            y0 = n.AnchorMin.y + y0 * h;
            y1 = n.AnchorMin.y + y1 * h;
        }
        return new ScreenRect(x0 * screenWidth, y0 * screenHeight, (x1 - x0) * screenWidth, (y1 - y0) * screenHeight);
    }

    /// <summary>True when the screen point lies on this node as it is drawn (turned and scaled) and inside its clip.</summary>
    public bool ContainsScreenPoint(Vec2 p)
    {
        if (!Layout.Clip.Contains(p))
        {
            return false;
        }
        var local = Layout.Unmap(p - Layout.Centre);
        return MathF.Abs(local.x) <= Layout.Width / 2f && MathF.Abs(local.y) <= Layout.Height / 2f;
    }

    internal void RemoveComponent(NodeComponent component) => components.Remove(component);

    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnDragStart(PointerEvent e) { }
    protected internal virtual void OnDrag(PointerEvent e) { }
    protected internal virtual void OnDragEnd(PointerEvent e) { }
    protected internal virtual void OnRelease(PointerEvent e) { }
    protected internal virtual void OnClick(PointerEvent e) { }

    public override string ToString() => Name;
}
