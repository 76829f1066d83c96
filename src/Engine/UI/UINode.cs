using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.UI;

/// <summary>
/// The components the UI pass needs of one object, looked up once and again only after the object's component list
/// changed (a component added or destroyed), so a steady screen's layout does no component searches.
/// </summary>
internal sealed class UINode
{
    private int _version = -1;
    private readonly List<Graphic> _graphics = new(2);

    public CanvasGroup? group;
    public RectTransform? rect;
    public ContentSizeFitter? fitter;
    public LayoutGroup? layout;
    public Mask? mask;
    public RectMask2D? rectMask;
    public LayoutElement? element;

    /// <summary>The object's graphics in component order.</summary>
    public List<Graphic> Graphics => _graphics;

    /// <summary>The node of an object, refreshed when its components changed since the last look.</summary>
    public static UINode Of(GameObject go)
    {
        var node = go.uiNode ??= new UINode();
        if (node._version != go.ComponentVersion)
        {
            node.Fill(go);
        }
        return node;
    }

    private void Fill(GameObject go)
    {
        _version = go.ComponentVersion;
        group = go.GetComponent<CanvasGroup>();
        rect = go.GetComponent<RectTransform>();
        fitter = go.GetComponent<ContentSizeFitter>();
        layout = go.GetComponent<LayoutGroup>();
        mask = go.GetComponent<Mask>();
        rectMask = go.GetComponent<RectMask2D>();
        element = go.GetComponent<LayoutElement>();
        _graphics.Clear();
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && !g.IsDestroyed)
            {
                _graphics.Add(g);
            }
        }
    }
}
