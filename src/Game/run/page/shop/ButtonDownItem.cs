using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// A shop row that opens while it is pressed, showing its note, and closes when released: its height grows from
/// <see cref="minHeightItem"/> to <see cref="maxHeightItem"/> over <see cref="timeRun"/> physics steps. A row low on
/// the screen pulls the list up as it opens, so the opened part stays in view.
/// </summary>
public sealed class ButtonDownItem : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The rows' parent.</summary>
    public Transform? listItems;

    public float minHeightItem = 80f;
    public float maxHeightItem = 160f;
    public int timeRun = 10;
    public bool statusOpen;

    /// <summary>The scrolled content.</summary>
    public RectTransform? objParent;

    public ScrollRect? myScrollrect;

    /// <summary>Rows pressed below this reference height pull the list up as they open.</summary>
    public float pointWorld = -1f;

    public float originElas;
    public float originDeceler;
    public LayoutElement? layoutEdit;
    public float stepRun;
    public bool mesRun;
    public int runTime;
    public int typeRun = 1;
    public bool pullUp;

    /// <summary>Shown only while the row is open (its note).</summary>
    public GameObject? openPart;

    protected override void Start()
    {
        layoutEdit ??= gameObject.GetComponent<LayoutElement>();
        if (layoutEdit != null && layoutEdit.preferredHeight < 0f)
        {
            layoutEdit.preferredHeight = minHeightItem;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => ButtonDown();

    public void OnPointerUp(PointerEventData eventData) => ButtonUp();

    public void ButtonDown()
    {
        stepRun = (maxHeightItem - minHeightItem) / Math.Max(1, timeRun);
        if (statusOpen)
        {
            Begin(-1);
            return;
        }
        CloseItemOther();
        if (myScrollrect != null)
        {
            originDeceler = myScrollrect.decelerationRate;
            myScrollrect.inertia = false;
        }
        float referenceHeight = 800f;
        pullUp = Pointer.Position.Y * referenceHeight / Math.Max(1, Screen.height) < pointWorld;
        Begin(1);
    }

    public void ButtonUp()
    {
        if (!mesRun && statusOpen)
        {
            Begin(-1);
        }
    }

    public void ButtonClick() => ButtonUp();

    /// <summary>Closes every other open row that is not moving.</summary>
    public void CloseItemOther()
    {
        if (listItems == null)
        {
            return;
        }
        foreach (var row in listItems.gameObject.GetComponentsInChildren<ButtonDownItem>())
        {
            if (row != this && row.statusOpen && !row.mesRun)
            {
                row.Begin(-1);
            }
        }
    }

    private void Begin(int direction)
    {
        stepRun = (maxHeightItem - minHeightItem) / Math.Max(1, timeRun);
        typeRun = direction;
        runTime = 0;
        mesRun = true;
        if (direction > 0 && openPart != null)
        {
            openPart.SetActive(true);
        }
    }

    protected override void FixedUpdate()
    {
        if (!mesRun || layoutEdit == null)
        {
            return;
        }
        runTime++;
        layoutEdit.preferredHeight += stepRun * typeRun;
        if (typeRun > 0 && pullUp && objParent != null)
        {
            objParent.anchoredPosition += new System.Numerics.Vector2(0f, stepRun);
        }
        if (runTime < timeRun)
        {
            return;
        }
        mesRun = false;
        statusOpen = typeRun > 0;
        layoutEdit.preferredHeight = statusOpen ? maxHeightItem : minHeightItem;
        if (!statusOpen && openPart != null)
        {
            openPart.SetActive(false);
        }
        if (statusOpen && myScrollrect != null)
        {
            myScrollrect.inertia = true;
            myScrollrect.decelerationRate = originDeceler;
        }
    }
}
