using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The overlay that counts a reward into a total.</summary>
public interface IClaimSequence
{
    void SetSequenceData(float currentVal, float increaseVal, Texture2D? icon, string header);

    void ShowSequence();
}
