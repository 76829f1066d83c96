using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>One of the chaser's outfits: uniform colours and the head-wear it puts on.</summary>
public readonly record struct ChaserLook(string name, Color uniform, Color trousers, Color hat, Color skin, string hatPart)
{
    /// <summary>The four outfits, picked by the animator's integer "Id" (0 to 3; other values wrap).</summary>
    public static readonly IReadOnlyList<ChaserLook> All = new ChaserLook[]
    {
        new("Warden", Color.FromBytes(70, 110, 190, 255), Color.FromBytes(40, 52, 82, 255), Color.FromBytes(30, 44, 90, 255), Color.FromBytes(240, 196, 160, 255), "Cap"),
        new("Ranger", Color.FromBytes(96, 136, 70, 255), Color.FromBytes(92, 74, 52, 255), Color.FromBytes(200, 170, 110, 255), Color.FromBytes(205, 150, 112, 255), "Hat"),
        new("Rookie", Color.FromBytes(250, 150, 40, 255), Color.FromBytes(60, 60, 70, 255), Color.FromBytes(250, 214, 60, 255), Color.FromBytes(150, 100, 70, 255), "Helmet"),
        new("Night", Color.FromBytes(58, 58, 74, 255), Color.FromBytes(30, 30, 38, 255), Color.FromBytes(190, 40, 56, 255), Color.FromBytes(232, 184, 150, 255), "Beanie"),
    };

    /// <summary>The look for an id; ids outside 0..3 wrap around so every id shows something.</summary>
    public static ChaserLook For(int id) => All[((id % All.Count) + All.Count) % All.Count];
}
