using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// Moves, scales, shows and hides authored panels by the screen's aspect ratio each time its object becomes
/// active, on its first frame, and again whenever the window is resized to another aspect while it is. Positions and scales go
/// first, then on/off, each in list order, so the last matching entry for a panel wins.
/// </summary>
public sealed class PageResolutionAdjuster : Behaviour
{
    public List<ResolutionContent> resolutionContent = new();
    public List<ResolutionContentED> ResolutionContentED = new();

    [NonSerialized] private float _applied = float.NaN;

    /// <summary>The main camera's aspect ratio, width over height.</summary>
    /// <remarks>The main camera always fills the window, so its aspect is the window's.</remarks>
    public static float CurrentAspect() => Screen.height <= 0 ? 1f : Screen.width / (float)Screen.height;

    protected override void OnEnable() => Apply(CurrentAspect());

    // A page built while active gets its adjuster, and so its OnEnable, before its builder adds the entries;
    // the first frame applies them, or such a page would keep its portrait layout until the window changed shape.
    protected override void Start() => Apply(CurrentAspect());

    protected override void Update()
    {
        float aspect = CurrentAspect();
        if (aspect != _applied)
        {
            Apply(aspect);
        }
    }

    /// <summary>Applies every entry whose range holds <paramref name="aspect"/>.</summary>
    public void Apply(float aspect)
    {
        _applied = aspect;
        foreach (var c in resolutionContent)
        {
            if (c.rect != null && !c.rect.IsDestroyed && Contains(c.resolutionRange, aspect))
            {
                c.rect.anchoredPosition = c.anchorPos;
                c.rect.transform.LocalScale = c.scale;
            }
        }
        foreach (var c in ResolutionContentED)
        {
            if (!EngineObject.IsNull(c.rect) && Contains(c.resolutionRange, aspect))
            {
                c.rect.SetActive(c.enableOrDisable);
            }
        }
    }

    private static bool Contains(System.Numerics.Vector2 range, float aspect) => range.X <= aspect && aspect <= range.Y;
}
