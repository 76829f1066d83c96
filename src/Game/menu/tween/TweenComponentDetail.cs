using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Game.Menu.Tween;

/// <summary>
/// One animated child of a page: how it enters (slide home, grow, stretch along an axis, fade in, or an
/// animator's "In" flag) and how it leaves. Everything runs in local coordinates.
/// </summary>
[Serializable]
public sealed class TweenComponentDetail
{
    public GameObject? tweenObj;

    /// <summary>Kept for authored data; every entry animates in local coordinates.</summary>
    public bool isLocal;

    public TweenType tweenType = TweenType.moveTo;
    public Ease easeType = Ease.OutCubic;
    public TweenDirection tweenDirection = TweenDirection.left;
    public TweenFade? fadeImage;
    public bool enableOnTween;
    public float inDelay;
    public float outDelay;
    public float time;
    public bool useCustomDirection;
    public float customDirection = 2048f;
    public int defaultDirection = 3048;

    /// <summary>The local position a sliding entry leaves to.</summary>
    public Vector3 GetDirection()
    {
        float d = useCustomDirection ? customDirection : defaultDirection;
        return tweenDirection switch
        {
            TweenDirection.left => new Vector3(-d, 0, 0),
            TweenDirection.right => new Vector3(d, 0, 0),
            TweenDirection.up => new Vector3(0, d, 0),
            TweenDirection.down => new Vector3(0, -d, 0),
            _ => new Vector3(d, d, d),
        };
    }

    /// <summary>Starts the entering animation.</summary>
    public void OnTween() => Run(true, inDelay);

    /// <summary>Starts the leaving animation.</summary>
    public void OnDeTween() => Run(false, outDelay);

    private void Run(bool entering, float delay)
    {
        if (tweenType == TweenType.FadeTo)
        {
            fadeImage?.SetDetail(entering, time, inDelay, outDelay);
            return;
        }
        if (EngineObject.IsNull(tweenObj))
        {
            return;
        }
        var go = tweenObj;
        float target = entering ? 1f : 0f;
        switch (tweenType)
        {
            case TweenType.moveTo:
                UiSlideOffset.Ensure(go);
                Tweens.MoveLocal(go, entering ? Vector3.Zero : GetDirection(), time).SetDelay(delay).SetEase(easeType);
                break;
            case TweenType.scaleTo:
                Tweens.Scale(go, new Vector3(target), time).SetDelay(delay).SetEase(easeType);
                break;
            case TweenType.scaleToY:
                Tweens.ScaleY(go, target, time).SetDelay(delay).SetEase(easeType);
                break;
            case TweenType.scaleToX:
                Tweens.ScaleX(go, target, time).SetDelay(delay).SetEase(easeType);
                break;
            case TweenType.animator:
                go.GetComponent<Animator>()?.SetBool("In", entering);
                break;
        }
    }
}
