using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards;

/// <summary>One of the three stars that fly from the mission line onto the chest; its clip ends with <see cref="StarAttachFinish"/>.</summary>
public sealed class RewardBoxStar : Behaviour
{
    public RewardPage? rewardPage;
    public GameObject? effect;

    /// <summary>0, 1 or 2: which star of the run this is.</summary>
    public int starNo;

    public void StarAttachFinish() => rewardPage?.StarAttachFinish(starNo);

    public void StarSFX() => Modules.PlayAudioClipFree(Modules.audioStarAttached, false);

    public void LoadEffect()
    {
        if (!EngineObject.IsNull(effect))
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }
}
