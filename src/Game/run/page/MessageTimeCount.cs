using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// The resume countdown message. <see cref="StartCount"/> puts a copy of the number display under it, which counts
/// 3, 2, 1 on real time and then lets the game run again and hides this message.
/// </summary>
public sealed class MessageTimeCount : Behaviour, IResumeCountdown
{
    /// <summary>The number display copied for each count (it carries <see cref="UpdateCountTime"/>).</summary>
    public GameObject? effectTimeShow;

    public Vector3 pointShow = new(0f, -35f, 0f);
    public int numberBegin = 3;
    public Text? textStartIn;

    private GameObject? _copy;

    // Seconds left of a count without a number display; above 0 while it runs.
    private float _plainLeft;

    /// <summary>True from the start of the count until the game runs again.</summary>
    public bool isCounting => !EngineObject.IsNull(_copy) || _plainLeft > 0f;

    public void SetEffect(GameObject? effect) => effectTimeShow = effect;

    public void StartCount()
    {
        if (!EngineObject.IsNull(textStartIn))
        {
            textStartIn.text = "";
        }
        if (EngineObject.IsNull(effectTimeShow))
        {
            // Without the number display the count still runs (its seconds in the start text when there is one)
            // and still ends in play: a frozen game with nothing on screen to wait for is a dead end.
            _plainLeft = Math.Max(1, numberBegin);
            ShowPlain();
            return;
        }
        if (!EngineObject.IsNull(_copy))
        {
            GameObject.DestroyImmediate(_copy);
        }
        var copy = GameObject.Instantiate(effectTimeShow, transform);
        copy.transform.LocalPosition = pointShow;
        RectTransform.Of(copy).anchoredPosition = new Vector2(pointShow.X, pointShow.Y);
        var count = copy.GetComponent<UpdateCountTime>() ?? copy.AddComponent<UpdateCountTime>();
        count.parentMe = gameObject;
        count.timeBegin = numberBegin;
        copy.SetActive(true);
        _copy = copy;
    }

    protected override void Update()
    {
        if (_plainLeft <= 0f)
        {
            return;
        }
        _plainLeft -= Time.unscaledDeltaTime;
        if (_plainLeft > 0f)
        {
            ShowPlain();
            return;
        }
        _plainLeft = 0f;
        if (!EngineObject.IsNull(textStartIn))
        {
            textStartIn.text = "";
        }
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }

    private void ShowPlain()
    {
        if (!EngineObject.IsNull(textStartIn))
        {
            textStartIn.text = PageMainGame.Number((int)MathF.Ceiling(_plainLeft));
        }
    }
}
