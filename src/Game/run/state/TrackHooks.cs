using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>Calls from the track into the display bridge, the runner and the item effects; null hooks are skipped.</summary>
public sealed class TrackHooks
{
    // Display bridge: the bonus-road banner (message type).
    public Action<int>? showMessageBonusRoad;

    // Display bridge: the braking run has come to a stop.
    public Action? callBackSpeedSlow;

    // Runner: height of the ground under it.
    public Func<float>? getGroundNear;

    // Sky items: attach the coin sparkle to a coin group.
    public Action<GameObject>? playEffectCoin;

    // Daily challenge: model of a letter.
    public Func<string, GameObject?>? getLetterModel;
}
