using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Tween;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// What both claim overlays share: a fixed pool of icons, each in a parent of its own, flies to
/// <see cref="rectPoint"/> one after another, the last-listed first, and each arrival adds its share to the
/// counter until the last one sets the total exactly. Positions are the parents' local positions (the UI reads
/// them through <see cref="UiSlideOffset"/>), so a flight is a plain local move.
/// </summary>
public abstract class ClaimFlights : Behaviour
{
    /// <summary>Scale a flying icon shrinks to on its way.</summary>
    public static readonly Vector3 FlightScale = new(0.35f, 0.35f, 0f);

    /// <summary>Seconds between two icons' departures.</summary>
    public const float DepartureGap = 0.1f;

    public GameObject? rect;
    public List<Image> imageAnimatedObject = new();
    public GameObject? panelBox;
    public float currentVal = 20f;
    public float increaseToVal = 100f;
    public float totalValue;
    public Text? textCurrentValue;
    public Animator? anim;
    public GameObject? rectPoint;
    public float defaultPageInTime = 0.5f;
    public Ease pageDefaultEaseType = Ease.OutCubic;
    public int currentObjNo;
    public float eachObjectValue;
    public int addCount;

    /// <summary>Played as each icon reaches the counter.</summary>
    public AudioClip? countSound;

    [NonSerialized] private int _endWithoutFlightsAfter = -1;

    /// <summary>The arrival that ends the claim: the counter reads the total and the overlay's user hears of it.</summary>
    protected abstract void LastArrival();

    /// <summary>Clears the pool and starts the flights for the claim just set.</summary>
    public void StartAddedValue()
    {
        BeforeFlights();
        StopFlights();
        foreach (var image in imageAnimatedObject)
        {
            if (EngineObject.IsNull(image))
            {
                continue;
            }
            image.gameObject.SetActive(false);
            var parent = ParentOf(image);
            ResetParent(parent);
        }
        int n = imageAnimatedObject.Count;
        if (increaseToVal < n)
        {
            n = (int)increaseToVal + 1;
        }
        eachObjectValue = n > 0 ? increaseToVal / n : increaseToVal;
        currentObjNo = n - 1;
        StartAnimation(n);
    }

    /// <summary>Sends n − 1 icons to the counter; with none to send the claim still ends, on the next frame.</summary>
    public void StartAnimation(int maxImage)
    {
        addCount = 0;
        var target = EngineObject.IsNull(rectPoint) ? Vector3.Zero : rectPoint.transform.LocalPosition;
        var to = new Vector3(target.X, target.Y, 0f);
        for (int k = 1; k < maxImage; k++)
        {
            int index = maxImage - k;
            if (index >= imageAnimatedObject.Count || EngineObject.IsNull(imageAnimatedObject[index]))
            {
                continue;
            }
            var image = imageAnimatedObject[index];
            image.gameObject.SetActive(true);
            var parent = ParentOf(image);
            UiSlideOffset.Ensure(parent);
            float delay = DepartureGap * k;
            Tweens.MoveLocal(parent, to, defaultPageInTime).SetDelay(delay).SetEase(pageDefaultEaseType)
                .OnComplete(nameof(AnimatedObjReached), gameObject);
            Tweens.Scale(parent, FlightScale, defaultPageInTime).SetDelay(delay).SetEase(pageDefaultEaseType);
        }
        if (maxImage <= 1)
        {
            // Nothing flies (an increase of 0, a pool of one): end as if the last icon had arrived.
            _endWithoutFlightsAfter = Time.frameCount;
        }
    }

    /// <summary>One icon has arrived at the counter.</summary>
    public void AnimatedObjReached()
    {
        Modules.PlayAudioClipFree(countSound, false);
        AddValue();
        int handled = currentObjNo;
        if (handled >= 0 && handled < imageAnimatedObject.Count && !EngineObject.IsNull(imageAnimatedObject[handled]))
        {
            imageAnimatedObject[handled].gameObject.SetActive(false);
        }
        currentObjNo -= 1;
        if (handled <= 1)
        {
            LastArrival();
        }
        ShowCounter();
    }

    /// <summary>Adds one share to the counter, never past the total.</summary>
    public void AddValue()
    {
        currentVal = MathF.Min(totalValue, currentVal + eachObjectValue);
        addCount += 1;
    }

    protected override void Update()
    {
        if (_endWithoutFlightsAfter >= 0 && Time.frameCount > _endWithoutFlightsAfter)
        {
            _endWithoutFlightsAfter = -1;
            AddValue();
            currentObjNo = -1;
            LastArrival();
            ShowCounter();
        }
    }

    /// <summary>Style-specific reset of the pool before the flights (style 1 also puts the icons back home).</summary>
    protected virtual void BeforeFlights()
    {
    }

    /// <summary>Style 1 homes each parent; style 2 keeps the place its claim gave and only resets the scale.</summary>
    protected abstract void ResetParent(GameObject parent);

    /// <summary>A new claim replaces a running one: its flights stop first, so every claim ends once.</summary>
    protected void StopFlights()
    {
        _endWithoutFlightsAfter = -1;
        foreach (var image in imageAnimatedObject)
        {
            if (!EngineObject.IsNull(image))
            {
                Tweens.Stop(ParentOf(image));
            }
        }
    }

    protected void ShowCounter()
    {
        if (!EngineObject.IsNull(textCurrentValue))
        {
            textCurrentValue.text = UITweener.ConvertToShort(currentVal);
        }
    }

    /// <summary>The counter's own icon shows the kind being counted.</summary>
    protected void ShowCounterIcon(Sprite? sprite)
    {
        if (!EngineObject.IsNull(rectPoint) && rectPoint.GetComponent<Image>() is { } icon)
        {
            icon.sprite = sprite;
        }
    }

    protected static GameObject ParentOf(Image image) => image.transform.Parent?.gameObject ?? image.gameObject;

    /// <summary>The router, reached through the display bridge.</summary>
    protected static UITweener? Router => UIManager.instance?.uiTweener;

    /// <summary>Puts an icon parent at a place in its parent's local space.</summary>
    protected static void PlaceAt(GameObject parent, Vector2 place)
    {
        UiSlideOffset.Ensure(parent);
        parent.transform.LocalPosition = new Vector3(place.X, place.Y, 0f);
        parent.GetComponent<UiSlideOffset>()?.Apply();
    }
}
