using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Menu.Tween;

/// <summary>
/// Lets tweens of the local position move a UI element: the UI places elements by their anchored position
/// and ignores the transform's, so this adds the transform's local x and y to the anchored position the
/// element had when it was bound. Pages are authored at their shown place with local position zero, so a
/// local x of -1080 is "slid off to the left" whatever the layout.
/// </summary>
public sealed class UiSlideOffset : Behaviour
{
    /// <summary>The anchored position at local position zero.</summary>
    public Vector2 home;

    [NonSerialized] private bool _bound;

    /// <summary>Binds the element (once) so its local position drives its place on the canvas; objects without a rect transform are left alone.</summary>
    public static void Ensure(GameObject? go)
    {
        if (EngineObject.IsNull(go) || go.GetComponent<RectTransform>() == null || go.GetComponent<UiSlideOffset>() != null)
        {
            return;
        }
        var offset = go.AddComponent<UiSlideOffset>();
        offset.Bind();
    }

    /// <summary>Applies the offset now (tests and callers that read the layout in the same frame).</summary>
    public void Apply()
    {
        Bind();
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt == null)
        {
            return;
        }
        var p = transform.LocalPosition;
        rt.anchoredPosition = home + new Vector2(p.X, p.Y);
    }

    protected override void Awake() => Bind();

    protected override void LateUpdate() => Apply();

    protected override void OnCloned() => _bound = false;

    private void Bind()
    {
        if (_bound)
        {
            return;
        }
        _bound = true;
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt != null)
        {
            var p = transform.LocalPosition;
            home = rt.anchoredPosition - new Vector2(p.X, p.Y);
        }
    }
}
