using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The wheel's pointer: remembers the segment whose collider last entered its trigger. It is switched off
/// while the wheel turns but still hears the trigger (the engine tells disabled behaviours too), so when the
/// wheel stops it names the segment under it, not the one from before the spin.
/// The segments passing under it while the wheel turns tick.
/// </summary>
public sealed class CheckReward : Behaviour, ITriggerEnter2DHandler
{
    public string rewardId = "";

    /// <summary>Played as each segment passes the pointer.</summary>
    public Engine.Audio.AudioClip? tick;

    public void OnTriggerEnter2D(Collider2D other)
    {
        rewardId = other.gameObject.name;
        if (!enabled && tick != null)
        {
            Modules.PlayAudioClipFree(tick, false);
        }
    }
}
