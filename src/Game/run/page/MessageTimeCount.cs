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

    /// <summary>True from the start of the count until the game runs again.</summary>
    public bool isCounting => !EngineObject.IsNull(_copy);

    public void SetEffect(GameObject? effect) => effectTimeShow = effect;

    public void StartCount()
    {
        if (!EngineObject.IsNull(textStartIn))
        {
            textStartIn!.text = "";
        }
        if (EngineObject.IsNull(effectTimeShow))
        {
            return;
        }
        if (!EngineObject.IsNull(_copy))
        {
            GameObject.DestroyImmediate(_copy!);
        }
        var copy = GameObject.Instantiate(effectTimeShow!, transform);
        copy.transform.LocalPosition = pointShow;
        RectTransform.Of(copy).anchoredPosition = new Vector2(pointShow.X, pointShow.Y);
        var count = copy.GetComponent<UpdateCountTime>() ?? copy.AddComponent<UpdateCountTime>();
        count.parentMe = gameObject;
        count.timeBegin = numberBegin;
        copy.SetActive(true);
        _copy = copy;
    }
}
