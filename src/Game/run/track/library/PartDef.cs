/*
 * Plain writable settings that a PieceDef may carry; left untouched they give a normal barrier,
 * TypeFalling.back and no flags set.
 */
using Zorvalee.Game.Run.Chaser;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>Contact data of a solid barrier part.</summary>
public sealed class PartDef
{
    public bool supportSkis;
    public TypeBarrier typeBarrier = TypeBarrier.normal;
    public TypeFalling typeFalling = TypeFalling.back;
    public bool isWallLeft;
    public bool isWallRight;
    public bool neverDestroy;
}
