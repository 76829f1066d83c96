using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Page;

/// <summary>A message box of the page: opens with "TriOpen" on its animator (when it has one) and closes by hiding.</summary>
public sealed class PageMessageBox : Behaviour
{
    public const string TriggerOpen = "TriOpen";
    public const string TriggerClose = "TriClose";

    public void Open()
    {
        gameObject.SetActive(true);
        GetComponent<Animator>()?.SetTrigger(TriggerOpen);
    }

    public void Close()
    {
        GetComponent<Animator>()?.SetTrigger(TriggerClose);
        gameObject.SetActive(false);
    }

    /// <summary>Opens a box that may or may not carry this component.</summary>
    public static void OpenBox(GameObject? box)
    {
        if (EngineObject.IsNull(box))
        {
            return;
        }
        if (box.GetComponent<PageMessageBox>() is { } messageBox)
        {
            messageBox.Open();
            return;
        }
        box.SetActive(true);
        box.GetComponent<Animator>()?.SetTrigger(TriggerOpen);
    }
}
