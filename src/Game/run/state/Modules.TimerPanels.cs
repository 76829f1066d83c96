using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Panels of each column made ready before a run: one per timed power-up that can show at once.</summary>
    public const int TimerPanelsKeptPerColumn = 4;

    // Scratch for the slots in use while a pick-up looks for a free one; always left empty.
    private static readonly HashSet<int> _usedPanelSlots = new();

    /// <summary>
    /// Fills the hidden holder beside the timer container with panels of both columns, so the pick-ups of a run
    /// open kept panels instead of building them.
    /// </summary>
    public static void PrepareTimerPanels()
    {
        if (!Alive(containMesItems))
        {
            return;
        }
        foreach (var template in (ReadOnlySpan<GameObject?>)[panelShowEatItemsLeft, panelShowEatItemsRight])
        {
            if (!Alive(template))
            {
                continue;
            }
            var holder = TimerPanelHolder(containMesItems!.transform);
            for (int kept = CountKept(holder, template!); kept < TimerPanelsKeptPerColumn; kept++)
            {
                NewTimerPanel(template!, holder);
            }
        }
    }

    /// <summary>
    /// Puts a spent timer panel away hidden, out of the container, for a later pick-up. False when the panel was
    /// not made from a template (it is then the caller's to destroy).
    /// </summary>
    public static bool KeepTimerPanel(GameObject panel)
    {
        if (panel.GetComponent<KeptTimerPanel>() is not { template: not null } || !Alive(containMesItems))
        {
            return false;
        }
        panel.SetActive(false);
        panel.transform.SetParent(TimerPanelHolder(containMesItems!.transform), false);
        return true;
    }

    // A kept panel of the template moved into the container, or a new one; hidden either way.
    private static GameObject TakeTimerPanel(GameObject template, Transform container)
    {
        var holder = TimerPanelHolder(container);
        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).gameObject;
            if (!child.IsDestroyed && child.GetComponent<KeptTimerPanel>() is { } kept && kept.template == template)
            {
                child.transform.SetParent(container, false);
                return child;
            }
        }
        return NewTimerPanel(template, container);
    }

    private static GameObject NewTimerPanel(GameObject template, Transform parent)
    {
        var copy = GameObject.Instantiate(template, parent);
        copy.SetActive(false);
        copy.AddComponent<KeptTimerPanel>().template = template;
        return copy;
    }

    private static int CountKept(Transform holder, GameObject template)
    {
        int count = 0;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            if (!holder.GetChild(i).gameObject.IsDestroyed && holder.GetChild(i).gameObject.GetComponent<KeptTimerPanel>()?.template == template)
            {
                count++;
            }
        }
        return count;
    }

    // Beside the container, never in it: every child of the container counts as an open panel.
    private static Transform TimerPanelHolder(Transform container)
    {
        var parent = container.Parent ?? container;
        if (parent.Find(KeptTimerPanel.HolderName) is { } holder)
        {
            return holder;
        }
        var created = RectTransform.Create(KeptTimerPanel.HolderName, parent);
        created.gameObject.SetActive(false);
        return created.transform;
    }
}
