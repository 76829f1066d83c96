/*
 * Receives the closed chest's clip events by method name, plays the fall sound itself and hands
 * the rest to rewardPage; without a page those do nothing.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards;

/// <summary>The closed chest's clip events, passed on to the chest page.</summary>
public sealed class RewardBoxAnimationEvent : Behaviour
{
    public RewardPage? rewardPage;
    public Animator? anim;

    /// <summary>
    /// An animator assigned beforehand is kept.
    /// </summary>
    protected override void Start() => anim ??= GetComponent<Animator>();

    public void BoxFallSFX() => Modules.PlayAudioClipFree(Modules.audioChestBoxFall, false);

    public void RewardLanded() => rewardPage?.RewardLanded();

    public void LandedFinish() => rewardPage?.LandedFinish();

    public void LoadLandEffect() => rewardPage?.LoadLandEffect();

    public void ShakeFinish() => rewardPage?.ShakeFinish();
}
