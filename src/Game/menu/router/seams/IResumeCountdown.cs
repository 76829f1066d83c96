using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The 3-2-1 countdown after a resume; it sets the time scale back to 1 when it ends.</summary>
public interface IResumeCountdown
{
    /// <summary>True from <see cref="StartCount"/> until the game runs again.</summary>
    bool isCounting { get; }

    void SetEffect(GameObject? effect);

    void StartCount();
}
