using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The two power-up timer panel templates (left and right column): a dark chip with the power-up's icon, a
/// fill bar of the time left ("RunTime") and a count ("Number", the boards left). Both have their pivot on the
/// left edge, so the columns at x = −490 and x = 250 sit mirrored about the container's centre.
/// </summary>
public static class TimerPanelTemplates
{
    public static readonly Vector2 PanelSize = new(240f, 54f);

    private static readonly Color _barBack = new(0f, 0f, 0f, 0.55f);
    private static readonly Color _barLeft = new(0.3f, 0.85f, 1f, 1f);
    private static readonly Color _barRight = new(1f, 0.78f, 0.2f, 1f);

    /// <summary>Builds both hidden templates under <paramref name="parent"/>.</summary>
    public static (GameObject left, GameObject right) Build(Transform parent)
    {
        var left = BuildOne(parent, "PanelShowEatItemsLeft", _barLeft, iconFirst: true);
        var right = BuildOne(parent, "PanelShowEatItemsRight", _barRight, iconFirst: false);
        return (left, right);
    }

    /// <summary>
    /// Gives the run page its timer templates and the game state its icons, where nothing else has: call it after
    /// the page is built and before it registers its objects.
    /// </summary>
    public static void InstallInto(PageMainGame page, Transform templateParent)
    {
        PowerUpIcons.Install();
        if (!EngineObject.IsNull(page.panelShowEatItemsLeft) && !EngineObject.IsNull(page.panelShowEatItemsRight))
        {
            return;
        }
        var (left, right) = Build(templateParent);
        page.panelShowEatItemsLeft ??= left;
        page.panelShowEatItemsRight ??= right;
    }

    /// <summary>
    /// Makes sure the game state has both templates and the icons while a timer container is registered: a scene
    /// that brought none gets these, built beside the container (hidden).
    /// </summary>
    public static void EnsureRegistered()
    {
        PowerUpIcons.Install();
        var container = Modules.containMesItems;
        if (EngineObject.IsNull(container) || (!EngineObject.IsNull(Modules.panelShowEatItemsLeft) && !EngineObject.IsNull(Modules.panelShowEatItemsRight)))
        {
            return;
        }
        var parent = container.transform.Parent ?? container.transform;
        var holder = parent.Find(HolderName)?.gameObject;
        if (holder == null)
        {
            holder = RectTransform.Create(HolderName, parent).gameObject;
            // Outside the container: every child of the container counts as an open panel.
            holder.SetActive(false);
        }
        var (left, right) = Build(holder.transform);
        if (EngineObject.IsNull(Modules.panelShowEatItemsLeft))
        {
            Modules.panelShowEatItemsLeft = left;
        }
        if (EngineObject.IsNull(Modules.panelShowEatItemsRight))
        {
            Modules.panelShowEatItemsRight = right;
        }
    }

    private const string HolderName = "TimerPanelTemplates";

    private static GameObject BuildOne(Transform parent, string name, Color barColor, bool iconFirst)
    {
        var root = PageUi.Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, PanelSize);
        PageUi.Fill(root, PageUi.Chip, PanelSize.Y * 0.5f, 2f, new Color(1f, 1f, 1f, 0.25f));
        root.gameObject.AddComponent<PanelShowUseItem>();

        float iconX = iconFirst ? PanelSize.Y * 0.5f : PanelSize.X - (PanelSize.Y * 0.5f);
        var icon = PageUi.Rect("Icon", root.transform, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(iconX, 0f), new Vector2(50f, 50f));
        var iconImage = icon.gameObject.AddComponent<Image>();
        iconImage.preserveAspect = true;
        iconImage.raycastTarget = false;

        const float barWidth = 150f;
        float barX = iconFirst ? PanelSize.Y + 4f : PanelSize.X - PanelSize.Y - 4f - barWidth;
        var back = PageUi.Rect("Bar", root.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(barX, -8f), new Vector2(barWidth, 14f));
        PageUi.Fill(back, _barBack, 7f);
        // The bar is looked up by its name directly under the panel: it lies over its backing, not inside it.
        var fill = PageUi.Rect("RunTime", root.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(barX, -8f), new Vector2(barWidth, 14f));
        var fillImage = PageUi.Fill(fill, barColor, 7f);
        fillImage.fillMethod = UIFillMethod.Horizontal;
        // The time left shrinks towards the icon.
        fillImage.fillOrigin = iconFirst ? 0 : 1;
        fillImage.fillAmount = 1f;

        var number = PageUi.Rect("Number", root.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(barX, 12f), new Vector2(barWidth, 24f));
        PageUi.Label(number, "", 20f, Color.white, iconFirst ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);

        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
