using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// A barrier's or item's draws of the track: from the pass of the block it stands on, or the track's stream when it
/// stands on none. The block is looked up once.
/// </summary>
public struct TrackRoller
{
    private TerrainInformation? _block;
    private bool _known;

    /// <summary>The next draw in [0, <paramref name="below"/>) for <paramref name="owner"/>.</summary>
    public int Next(Component owner, int below)
    {
        if (!_known)
        {
            _block = owner.GetComponentInParent<TerrainInformation>();
            _known = true;
        }
        return _block != null ? _block.NextPassRoll(below) : Modules.trackRandom.Next(0, below);
    }
}
