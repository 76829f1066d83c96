using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// One of the dog catcher's outfits: work overalls over a shirt, or a field jacket over work trousers, in the warm
/// outdoor colours of an animal-control crew (orange, olive, khaki), with one kind of head-wear and a moustache or not.
/// </summary>
public readonly record struct ChaserLook(string name, Color shirt, Color work, Color hat, Color skin, string hatPart, bool overalls, bool moustache)
{
    /// <summary>The four outfits, picked by the animator's integer "Id" (0 to 3; other values wrap).</summary>
    public static readonly IReadOnlyList<ChaserLook> All = new ChaserLook[]
    {
        new("Catcher", Color.FromBytes(236, 222, 180, 255), Color.FromBytes(240, 128, 36, 255), Color.FromBytes(196, 164, 104, 255), Color.FromBytes(240, 196, 160, 255), "Hat", overalls: true, moustache: true),
        new("Ranger", Color.FromBytes(112, 128, 62, 255), Color.FromBytes(176, 150, 100, 255), Color.FromBytes(236, 118, 34, 255), Color.FromBytes(205, 150, 112, 255), "CapBack", overalls: false, moustache: false),
        new("Rookie", Color.FromBytes(104, 124, 64, 255), Color.FromBytes(190, 164, 112, 255), Color.FromBytes(232, 104, 40, 255), Color.FromBytes(150, 100, 70, 255), "Beanie", overalls: true, moustache: false),
        new("Tracker", Color.FromBytes(234, 124, 44, 255), Color.FromBytes(92, 104, 56, 255), Color.FromBytes(168, 156, 96, 255), Color.FromBytes(226, 176, 136, 255), "BucketHat", overalls: false, moustache: true),
    };

    /// <summary>The look for an id; ids outside 0..3 wrap around so every id shows something.</summary>
    public static ChaserLook For(int id) => All[((id % All.Count) + All.Count) % All.Count];
}
