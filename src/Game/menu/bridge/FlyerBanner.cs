using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>
/// A banner that pops in when it is switched on and switches itself off after <see cref="showSeconds"/>;
/// switching it on again while it shows starts its time over.
/// </summary>
public sealed class FlyerBanner : Behaviour
{
    public float showSeconds = 2.2f;

    public float popSeconds = 0.25f;

    /// <summary>Shows the banner (again) from the start of its animation.</summary>
    public void Show()
    {
        if (gameObject.activeSelf)
        {
            Restart();
            return;
        }
        gameObject.SetActive(true);
    }

    public void AnimationFinished() => gameObject.SetActive(false);

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => CancelInvoke(nameof(AnimationFinished));

    private void Restart()
    {
        CancelInvoke(nameof(AnimationFinished));
        Tweens.Stop(gameObject, TweenKind.Scale);
        transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Tweens.Scale(gameObject, Vector3.One, popSeconds).SetEase(Ease.OutBack);
        Invoke(nameof(AnimationFinished), showSeconds);
    }
}
