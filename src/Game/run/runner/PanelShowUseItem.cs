using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The on-screen timer of a power-up under <see cref="Modules.containMesItems"/>. It counts whole physics steps;
/// power-ups other than the jetpack and the hoverbike stand still while a flight is under way. On expiry it
/// closes, ends its power-up and lets the panels below it in its column move up one row. A panel made from the
/// run page's templates then waits hidden for a later pick-up instead of going for good.
/// </summary>
public sealed class PanelShowUseItem : Behaviour, IItemTimerPanel
{
    /// <summary>Seconds between the closing animation and the end of the power-up.</summary>
    public const float CloseDelay = 0.3f;

    /// <summary>Horizontal place of the two columns and the height of one row, in the container's units.</summary>
    public const float RightColumnX = 250f;
    public const float LeftColumnX = -490f;
    public const float RowHeight = 60f;

    public int numberSlot { get; set; }

    public TypeItems codeItemNow { get; set; }

    /// <summary>Lower and upper duration in seconds; the first one given starts the countdown.</summary>
    public Vector2 timeUseItem
    {
        get => _timeUseItem;
        set
        {
            _timeUseItem = value;
            if (!_started)
            {
                ResetTime(value);
            }
        }
    }

    /// <summary>Duration in physics steps.</summary>
    public int totalTime;

    /// <summary>Physics steps elapsed.</summary>
    public int runTimeCool;

    /// <summary>The child "RunTime", filled with the time left.</summary>
    public GameObject? imgProgressBar;

    /// <summary>On expiry, end the item's effect.</summary>
    public bool handleContent = true;

    /// <summary>Seconds of the pop when the panel opens (panels without an animator animate themselves).</summary>
    public const float OpenTime = 0.15f;

    private Vector2 _timeUseItem;
    [NonSerialized] private Action? _destroyPanel;
    private bool _started;
    private bool _placePending;
    private bool _gone;
    private bool _closing;
    private float _openAge;
    private float _closeAge;

    protected override void Start() => Place();

    // On its first step on screen, for a new panel and for a kept one opened again.
    private void Place()
    {
        _placePending = false;
        if (!_started)
        {
            ResetTime(timeUseItem);
        }
        // The game state places a new panel by its transform, which a UI rect does not follow.
        MoveToSlot(numberSlot);
        ShowOwnIcon();
    }

    protected override void Update()
    {
        if (_placePending)
        {
            Place();
        }
        if (GetComponent<Animator>() != null)
        {
            return;
        }
        float scale;
        if (_closing)
        {
            _closeAge += Time.deltaTime;
            scale = 1f - Math.Clamp(_closeAge / CloseDelay, 0f, 1f);
        }
        else
        {
            _openAge += Time.deltaTime;
            float t = Math.Clamp(_openAge / OpenTime, 0f, 1f);
            // A small overshoot on the way in.
            scale = t < 1f ? 0.6f + (0.5f * t) - (0.1f * t * t) : 1f;
        }
        transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A fresh countdown: a whole number of seconds drawn from <paramref name="newTime"/>, in physics steps.</summary>
    public void ResetTime(Vector2 newTime)
    {
        _started = true;
        _closing = false;
        _openAge = 0f;
        _closeAge = 0f;
        CancelInvoke(nameof(DestroyPanel));
        _timeUseItem = newTime;
        double drawn = newTime.X + (Modules.random.NextDouble() * (newTime.Y - newTime.X));
        totalTime = Modules.SecondsToTimePerFrame((int)Math.Round(drawn, MidpointRounding.AwayFromZero));
        runTimeCool = 0;
        imgProgressBar ??= transform.Find("RunTime")?.gameObject;
        ShowFill(1f);
    }

    protected override void FixedUpdate()
    {
        if (_placePending)
        {
            Place();
        }
        if (Modules.statusGame == StatusGame.over)
        {
            // A crash ends the run's timers without touching the power-ups (the continue resets those).
            if (!_gone)
            {
                Go();
            }
            return;
        }
        if (runTimeCool >= totalTime)
        {
            ShowFill(0f);
            if (!_closing)
            {
                SetClosePanel();
            }
            return;
        }
        if (IsFlightTimer || (Modules.statusGame == StatusGame.play && !FlightUnderWay))
        {
            runTimeCool++;
        }
        ShowFill(totalTime <= 0 ? 0f : Math.Clamp((totalTime - runTimeCool) / (float)totalTime, 0f, 1f));
    }

    /// <summary>The panel expires on the next step; with <paramref name="handleContentInput"/> false the power-up is left alone.</summary>
    public void RemovePanel(bool handleContentInput)
    {
        handleContent = handleContentInput;
        runTimeCool = totalTime;
    }

    /// <summary>The closing animation, then the power-up ends.</summary>
    public void SetClosePanel()
    {
        _closing = true;
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.SetTrigger("TriClose");
        }
        else
        {
            Modules.widgets?.SetTrigger(gameObject, "TriClose");
        }
        // Bound once per panel: a kept panel closes many times a run.
        InvokeAction(nameof(DestroyPanel), _destroyPanel ??= DestroyPanel, CloseDelay);
    }

    /// <summary>Ends the power-up (unless told not to), moves the panels below up one row and goes.</summary>
    public void DestroyPanel()
    {
        if (handleContent && FindRunner() is { } hero)
        {
            switch (codeItemNow)
            {
                case TypeItems.sneaker:
                    hero.RemovePowerItem();
                    break;
                case TypeItems.magnet:
                    hero.RemoveMagnetItem(true);
                    break;
                case TypeItems.xpoint:
                    hero.RemoveXPointItem();
                    break;
                case TypeItems.hoverboard:
                    hero.RemoveSkisItem(true);
                    break;
            }
        }
        var parent = transform.Parent;
        if (parent != null)
        {
            foreach (var child in parent.Children)
            {
                if (child == transform || child.gameObject.GetComponent<PanelShowUseItem>() is not { } other)
                {
                    continue;
                }
                if (other.numberSlot % 2 == numberSlot % 2 && other.numberSlot > numberSlot)
                {
                    other.MoveToSlot(other.numberSlot - 2);
                }
            }
        }
        Go();
    }

    // Off the screen and out of the column at once, so a pick-up in the same step already sees the slot free.
    private void Go()
    {
        numberSlot = -1;
        _gone = true;
        CancelInvoke(nameof(DestroyPanel));
        if (Modules.KeepTimerPanel(gameObject))
        {
            // Waits as a fresh panel: the next pick-up gives it a code, a slot and a countdown.
            _started = false;
            _placePending = true;
            _gone = false;
            _closing = false;
            handleContent = true;
            if (transform.Find("Icon")?.gameObject.GetComponent<Image>() is { } icon)
            {
                icon.sprite = null;
            }
            return;
        }
        transform.SetParent(null, false);
        GameObject.Destroy(gameObject);
    }

    /// <summary>Places the panel in a slot: even slots in the left column, odd in the right, one row per pair.</summary>
    public void MoveToSlot(int slot)
    {
        numberSlot = slot;
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(SlotX(slot), SlotY(slot), p.Z);
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = new Vector2(SlotX(slot), SlotY(slot));
        }
    }

    public static float SlotX(int slot) => slot % 2 != 0 ? RightColumnX : LeftColumnX;

    public static float SlotY(int slot) => slot / 2 * RowHeight;

    /// <summary>Every open timer panel of <paramref name="code"/> expires on the next step.</summary>
    public static void RemoveAll(TypeItems code, bool handleContentInput)
    {
        foreach (var panel in OpenPanels())
        {
            if (panel.codeItemNow == code)
            {
                panel.RemovePanel(handleContentInput);
            }
        }
    }

    /// <summary>The timer panels under the container, in child order.</summary>
    public static List<PanelShowUseItem> OpenPanels()
    {
        var list = new List<PanelShowUseItem>();
        var container = Modules.containMesItems;
        if (EngineObject.IsNull(container))
        {
            return list;
        }
        foreach (var child in container.transform.Children)
        {
            if (!child.gameObject.IsDestroyed && child.gameObject.GetComponent<PanelShowUseItem>() is { } panel && panel.numberSlot >= 0)
            {
                list.Add(panel);
            }
        }
        return list;
    }

    // The icon of the power-up when the widget adapter did not set one.
    private void ShowOwnIcon()
    {
        if (transform.Find("Icon")?.gameObject.GetComponent<Image>() is not { sprite: null } icon)
        {
            return;
        }
        int index = codeItemNow switch
        {
            TypeItems.hoverboard => Modules.IconBoard,
            TypeItems.sneaker => Modules.IconShoes,
            TypeItems.magnet => Modules.IconMagnet,
            TypeItems.jetpack => Modules.IconJetpack,
            TypeItems.xpoint => Modules.IconXPoint,
            TypeItems.hoverbike => Modules.IconHoverbike,
            _ => -1,
        };
        if (Modules.IconItem(index) is { } texture)
        {
            icon.sprite = new Sprite(texture);
            icon.color = Color.white;
        }
    }

    private bool IsFlightTimer => codeItemNow is TypeItems.jetpack or TypeItems.hoverbike;

    private static bool FlightUnderWay => Modules.useRocket || Modules.useJumper || Modules.useCable;

    private static HeroController? FindRunner() =>
        EngineObject.IsNull(Modules.mainCharacter) ? null : Modules.mainCharacter.GetComponent<HeroController>();

    private void ShowFill(float amount)
    {
        if (EngineObject.IsNull(imgProgressBar))
        {
            return;
        }
        if (imgProgressBar.GetComponent<Image>() is { } image)
        {
            image.fillAmount = amount;
        }
        else
        {
            Modules.widgets?.SetFill(imgProgressBar, amount);
        }
    }
}
